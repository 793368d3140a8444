/*
 * Registers the builders of the atom, the two fish and the chest under their template paths, and
 * builds the atom. The launcher and the group builder later ask Templates for these paths, so
 * registration has to come before a field is built.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

public static partial class RongLuPrefabs
{
    public const string AtomPath = "Prefabs/RongLu/AtomCtrl";
    public const float AtomRadius = 0.3f;

    static partial void RegisterPieces()
    {
        Templates.Register(AtomPath, BuildAtom);
        // Fish and boss share one builder; the lambdas fix its name and boss arguments to fit the
        // one-parameter form the registry takes.
        Templates.Register(FishPath, p => BuildFish("Fish", p, false));
        Templates.Register(BossPath, p => BuildFish("FishBoss", p, true));
        Templates.Register(LootPath, BuildChest);
    }

    /// <summary>A bubble with its six looks and its power written on it.</summary>
    public static SceneObject BuildAtom(Transform? parent)
    {
        var o = new SceneObject("AtomCtrl", parent);
        var atom = o.AddComponent<AtomCtrl>();
        AddUnitParts(o);
        var rb = o.AddComponent<Rigidbody2D>();
        // Without gravity and rotation the atom moves only as its flight tells it, and the power
        // text on it stays upright.
        rb.GravityScale = 0;
        rb.FreezeRotation = true;
        var coll = o.AddComponent<CircleCollider2D>();
        coll.Radius = AtomRadius;
        coll.SharedMaterial = new PhysicsMaterial2D(0, 0);
        atom.coll = coll;
        var view = o.AddComponent<AtomView>();
        var looks = new SceneObject?[6];
        // The index ties three things together: look 2 is named after AtomViewType 2, shows sprite
        // "Atom_2" and sits at atomViews[2]. Reordering the enum breaks that match. Look 0 alone
        // starts switched on.
        for (var i = 0; i < looks.Length; i++)
        {
            var look = new SceneObject("look_" + (AtomViewType)i, o.Transform);
            var sr = look.AddComponent<SpriteRenderer>();
            sr.Sprite = LoadSprite("T/RongLu/Atom_" + i);
            sr.SortingOrder = 40;
            look.SetActive(i == 0);
            looks[i] = look;
        }
        view.atomViews = looks;
        var label = new SceneObject("txtPower", o.Transform);
        var txt = label.AddComponent<TextLabel>();
        txt.Text = "1";
        txt.FontSize = 30;
        txt.Color = Color.White;
        txt.OutlineColor = Color.Hex("#0D3B66");
        // One above the looks at 40, so the number is not covered by the bubble.
        txt.SortingOrder = 41;
        atom.txtPower = txt;
        atom.mAtomView = view;
        return o;
    }
}
