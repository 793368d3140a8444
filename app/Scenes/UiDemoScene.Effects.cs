using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace App.Scenes;

public sealed partial class UiDemoScene
{
    /// <summary>Object layer of the effects drawn over the interface by their own camera.</summary>
    private const int EffectsLayer = 29;

    /// <summary>
    /// A shower of coins and sparks over the first task's button and a comet with a fading trail circling the
    /// panel's title, drawn by an effects camera in a pass after the interface.
    /// </summary>
    private static void BuildEffects(Host host, Camera main, Transform uiRoot)
    {
        main.CullingMask &= ~(1 << EffectsLayer);
        var camObject = new SceneObject("Fx Camera");
        camObject.Transform.Position = main.Transform.Position;
        var fxCamera = camObject.AddComponent<Camera>();
        fxCamera.CullingMask = 1 << EffectsLayer;
        fxCamera.ClearsBackground = false;
        host.Loop.DrawPasses.Add(new WorldDrawPass(host.World, fxCamera));

        var burst = new SceneObject("CoinBurst") { Layer = EffectsLayer };
        burst.AddComponent<PinToUi>().Set(fxCamera, uiRoot, "Panel_Task/ScrollView", "btnGet");
        Coins(burst.AddComponent<ParticleSystem>());
        Sparks(burst.AddComponent<ParticleSystem>());

        var comet = new SceneObject("Comet") { Layer = EffectsLayer };
        comet.AddComponent<OrbitUi>().Set(fxCamera, uiRoot, "Panel_Task/Header", new Vector2(3.1f, 0.72f), 2.6f);
        var trail = comet.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.5f;
        trail.StartWidth = 0.24f;
        trail.EndWidth = 0.02f;
        trail.StartColor = new Color(1f, 0.86f, 0.3f);
        trail.EndColor = new Color(1f, 0.42f, 0.12f, 0f);
        trail.MinVertexDistance = 0.04f;
        var glow = comet.AddComponent<ParticleSystem>();
        glow.EmissionRate = 40f;
        glow.StartLifetime = new FloatRange(0.25f, 0.5f);
        glow.StartSpeed = new FloatRange(0.1f, 0.6f);
        glow.StartSize = new FloatRange(0.1f, 0.2f);
        glow.EndSizeFactor = 0.2f;
        glow.ColorOverLifetime = Fade(new Color(1f, 0.98f, 0.8f), new Color(1f, 0.6f, 0.15f));
        glow.SortingOrder = 1;
    }

    private static void Coins(ParticleSystem coins)
    {
        coins.Sprite = Image.LoadSprite("T/Item/Gold");
        coins.Duration = 1f;
        coins.EmissionRate = 0f;
        coins.Bursts.Add(new ParticleBurst(0f, 9));
        coins.Bursts.Add(new ParticleBurst(0.5f, 7));
        coins.StartLifetime = new FloatRange(0.8f, 1.1f);
        coins.StartSpeed = new FloatRange(3f, 5.5f);
        coins.StartSize = new FloatRange(0.3f, 0.46f);
        coins.Direction = 100f;
        coins.Spread = 70f;
        coins.Gravity = new Vector2(0, -11f);
        coins.ColorOverLifetime = Fade(Color.White, Color.White);
        coins.SortingOrder = 2;
    }

    private static void Sparks(ParticleSystem sparks)
    {
        sparks.Duration = 0.5f;
        sparks.EmissionRate = 16f;
        sparks.Bursts.Add(new ParticleBurst(0f, 14));
        sparks.StartLifetime = new FloatRange(0.35f, 0.7f);
        sparks.StartSpeed = new FloatRange(1f, 4f);
        sparks.StartSize = new FloatRange(0.06f, 0.15f);
        sparks.EndSizeFactor = 0.3f;
        sparks.ShapeRadius = 0.3f;
        sparks.ColorOverLifetime = Fade(new Color(1f, 1f, 0.8f), new Color(1f, 0.65f, 0.1f));
        sparks.SortingOrder = 3;
    }

    // Full strength for most of the life, then gone; the colour turns from the first to the second.
    private static Gradient Fade(Color from, Color to)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(from, 0f), new GradientColorKey(to, 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.65f), new GradientAlphaKey(0f, 1f) });
        return g;
    }

    /// <summary>Keeps its object on the world point under an interface element, found by name once it exists.</summary>
    private class PinToUi : Component
    {
        private Camera _camera = null!;
        private Transform _root = null!;
        private string _under = "", _name = "";
        private Transform? _target;

        public PinToUi Set(Camera camera, Transform root, string under, string name)
        {
            (_camera, _root, _under, _name) = (camera, root, under, name);
            return this;
        }

        protected Vector3? TargetPoint()
        {
            // Rows come and go with the list (a hidden template among them), so a target that left is looked up again.
            if (_target == null || !_target.SceneObject.ActiveInHierarchy)
                _target = _name.Length == 0 ? _root.Find(_under) : FirstShown(_root.Find(_under), _name);
            if (_target == null || !_target.SceneObject.ActiveInHierarchy) return null;
            var p = _target.Position; // window pixels, y up, in a screen-space canvas
            return _camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 10f)) with { Z = 0f };
        }

        protected override void Update()
        {
            if (TargetPoint() is { } at) Transform.Position = at;
        }

        private static Transform? FirstShown(Transform? under, string name)
        {
            if (under == null || !under.SceneObject.ActiveInHierarchy) return null;
            for (int i = 0; i < under.ChildCount; i++)
            {
                var c = under.GetChild(i);
                if (!c.SceneObject.ActiveInHierarchy) continue;
                if (c.Name == name) return c;
                if (FirstShown(c, name) is { } found) return found;
            }
            return null;
        }
    }

    /// <summary>Circles an interface element on an ellipse of world-unit radii.</summary>
    private sealed class OrbitUi : PinToUi
    {
        private Vector2 _radii;
        private float _period;

        public OrbitUi Set(Camera camera, Transform root, string path, Vector2 radii, float period)
        {
            Set(camera, root, path, "");
            (_radii, _period) = (radii, period);
            return this;
        }

        protected override void Update()
        {
            if (TargetPoint() is not { } centre) return;
            float a = (float)(Clock.Time / _period * Math.Tau);
            Transform.Position = centre + new Vector3(MathF.Cos(a) * _radii.X, MathF.Sin(a) * _radii.Y, 0f);
        }
    }
}
