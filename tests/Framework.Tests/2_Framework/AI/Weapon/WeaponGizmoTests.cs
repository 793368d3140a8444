/*
 * Checks the weapon's debug drawing by running one host frame and reading back what the recording
 * renderer collected. The constructor sets up a 540 by 960 screen, a game clock and a main camera,
 * and the tests then switch Utils.DevelopmentMode. That flag is static, so each test sets it
 * before creating its weapon.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.AI.Weapon;

/// <summary>The weapon's development-mode ray and sphere, drawn by the world pass.</summary>
public class WeaponGizmoTests : EngineTest
{
    private readonly RecordingRenderer _renderer;

    public WeaponGizmoTests()
    {
        _renderer = (RecordingRenderer)Host.Loop.Renderer!;
        _renderer.Width = 540;
        _renderer.Height = 960;
        new SceneObject("GameMgr").AddComponent<WarTimer>();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
    }

    [Fact]
    public void In_development_mode_the_weapon_shows_a_red_ray_along_its_aim_and_a_yellow_ball()
    {
        Utils.DevelopmentMode = true;
        var gun = new SceneObject("gun").AddComponent<TestWeapon>();
        gun.LookAt(new Vector3(1, 0, 0));

        Host.Frame();

        var ray = Assert.Single(_renderer.OfKind(DrawKind.Line));
        Assert.Equal(WeaponGizmo.RayColor, ray.Color);
        // The gun sits at the world origin, which the camera centres on, so the ray starts at the
        // middle of the screen: 540 / 2 and 960 / 2.
        Assert.Equal(new Vector2(270, 480), ray.Position);
        Assert.Equal(270 + 50 * 50f, ray.Size.X, 2); // 50 units at 50 pixels per unit, to the right
        var ball = Assert.Single(_renderer.OfKind(DrawKind.FillCircle));
        Assert.Equal(new Color(1f, 0.92156863f, 0.015686275f), ball.Color);
        Assert.Equal(10f, ball.Radius, 3); // 0.2 units

        // The gizmo already exists here, so this shows that the flag is read again while drawing.
        Utils.DevelopmentMode = false;
        Host.Frame();
        Assert.Empty(_renderer.OfKind(DrawKind.Line));
    }

    [Fact]
    public void Outside_development_mode_the_weapon_draws_nothing()
    {
        Utils.DevelopmentMode = false;
        var gun = new SceneObject("gun").AddComponent<TestWeapon>();
        Host.Frame();
        Assert.Null(gun.GetComponent<WeaponGizmo>());
        Assert.Empty(_renderer.OfKind(DrawKind.Line));
    }
}
