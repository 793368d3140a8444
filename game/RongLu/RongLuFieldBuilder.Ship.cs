/*
 * Builds the receiver and the ship of a field from scene objects, sprites and labels. Each builder
 * returns its controller with its references already filled in. BuildShip uses two helpers, Label
 * for the texts and stars and Mark for the suit pictures, and passes the field's suit to the ship
 * at the end, once the marks it may need exist.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;

namespace Game;

public static partial class RongLuFieldBuilder
{
    public const string TipText = "目标达成!";

    /// <summary>The receiver: a solid ring on the obstacle layer, where the aim line ends.</summary>
    public static JieShouCtrl BuildReceiver(Transform parent)
    {
        var o = new SceneObject("JieShou", parent) { Tag = "Receiver", Layer = PhysicsLayers.Obstacles };
        o.Transform.LocalPosition = RongLuFieldLayout.Receiver;
        var receiver = o.AddComponent<JieShouCtrl>();
        RongLuPrefabs.AddUnitParts(o);
        receiver.RObjid = "JieShou";
        // Not made a trigger, unlike the border boxes and the crosshair, so it stays solid for
        // what its layer collides with.
        o.AddComponent<CircleCollider2D>().Radius = 0.62f;
        var view = new SceneObject("view", o.Transform);
        var sr = view.AddComponent<SpriteRenderer>();
        sr.Sprite = RongLuPrefabs.LoadSprite("T/RongLu/Receiver");
        sr.SortingOrder = 33;
        receiver.modelView = view;
        return receiver;
    }

    /// <summary>The ship of the field with its mana, its three stars, the target hint and the suit marks.</summary>
    public static ShipCtrl BuildShip(Transform parent, Suits suits)
    {
        var o = new SceneObject("Ship", parent);
        o.Transform.LocalPosition = RongLuFieldLayout.Ship;
        var ship = o.AddComponent<ShipCtrl>();
        var view = new SceneObject("shipView", o.Transform);
        var sr = view.AddComponent<SpriteRenderer>();
        // Only order and scale are set here, no sprite; the ship keeps the renderer in
        // mSpriteRenderer. Marks and labels sort at 46, one above this, and so stay in front of
        // the hull.
        sr.SortingOrder = 45;
        sr.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1);
        ship.shipView = view.Transform;
        ship.mSpriteRenderer = sr;
        ship.txtUsed = Label(o.Transform, "Used", new Vector3(2.1f, 0.2f, 0), 38, Color.Hex("#BFF3FF"));
        // objTipes holds the scene object and not the label, so that the whole hint can be
        // switched on and off; this is why the label is fetched again below to set its text.
        ship.objTipes = Label(o.Transform, "Tip", new Vector3(2.1f, -0.45f, 0), 32, Color.Hex("#FFD34D")).SceneObject;
        ((TextLabel)ship.objTipes.GetComponent<TextLabel>()!).Text = TipText;
        ship.objTipes.SetActive(false);
        var starRow = new SceneObject("Stars", o.Transform);
        starRow.Transform.LocalPosition = new Vector3(4.6f, 0.2f, 0);
        var stars = starRow.AddComponent<StarCtrl>();
        stars.stars = new SceneObject?[3];
        for (var i = 0; i < 3; i++)
        {
            // The offsets are -0.45, 0 and 0.45, which centres the three stars on the row. With
            // the row at 4.6 they stand at x 4.15, 4.6 and 5.05 from the ship. Each starts
            // switched off.
            var star = Label(starRow.Transform, "Star" + i, new Vector3(-0.45f + 0.45f * i, 0, 0), 40, Color.Hex("#FFD34D"));
            star.Text = "★";
            star.SceneObject.SetActive(false);
            stars.stars[i] = star.SceneObject;
        }
        ship.mStarCtrl = stars;
        // The four marks share one position, so they would overlap if shown together. SetCtrlObj
        // must come after these assignments. A field of Suits.Eye gets the same four marks and
        // none of its own.
        ship.CtrlDiamonds = Mark(o.Transform, Suits.Diamonds);
        ship.CtrlClubs = Mark(o.Transform, Suits.Clubs);
        ship.CtrlHearts = Mark(o.Transform, Suits.Hearts);
        ship.CtrlSpades = Mark(o.Transform, Suits.Spades);
        ship.SetCtrlObj(suits);
        return ship;
    }

    private static SceneObject Mark(Transform parent, Suits suits)
    {
        var o = new SceneObject("Ctrl" + suits, parent);
        o.Transform.LocalPosition = new Vector3(-0.9f, 0.45f, 0);
        o.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        var sr = o.AddComponent<SpriteRenderer>();
        // The picture is found by the enum's number and the object is named by its text, so
        // renumbering Suits changes which sprite is loaded.
        sr.Sprite = RongLuPrefabs.LoadSprite("T/Suits/" + (int)suits);
        sr.SortingOrder = 46;
        return o;
    }

    /// <summary>
    /// Creates a label with the outline and sorting order common to the ship's texts. The text is
    /// left to the caller or to the component that keeps the label.
    /// </summary>
    private static TextLabel Label(Transform parent, string name, Vector3 at, float size, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var l = o.AddComponent<TextLabel>();
        l.FontSize = size;
        l.Color = color;
        l.OutlineColor = Color.Hex("#0B2A4A");
        l.SortingOrder = 46;
        return l;
    }
}
