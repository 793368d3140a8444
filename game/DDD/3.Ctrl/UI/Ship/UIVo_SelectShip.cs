/*
 * Carries one ship kind's data in plain fields without logic; texts start empty, and icon may be
 * null.
 */
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

/// <summary>One ship kind of the ship list.</summary>
public class UIVo_SelectShip
{
    public string shipId = "";
    public Suits shipType;
    public Sprite? icon;
    public string name = "";
    public string desc = "";
    public float price;
    public bool hasShip;
    public bool use;
    public ItemID item;
}
