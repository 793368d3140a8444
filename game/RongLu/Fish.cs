/*
 * Holds the state of a fish and sets it up: Init rolls its heading and speed and reads the
 * collider, then SetTypeAndLv gives it kind, suit, level and hit points and ends in Reset.
 * ReComputUpdatePlus lays the current bonuses over the stored original size and speed, so repeated
 * calls do not pile up. Init has to come before SetTypeAndLv, which scales the collider size that
 * Init recorded. Reset leaves canMove false, and the fish does not swim until it is set.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Randomness;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// A fish of a run: swims left and right with a slow vertical drift and a bob, rests now and then, turns at
/// the screen's edges and darts away when hit. Killed, it gives its card to the atom.
/// </summary>
public partial class Fish : IFloatingObj
{
    public FishType fishType;
    public Suits type;
    /// <summary>
    /// The fields marked new hide those of the base class and are separate storage. Code in
    /// IFloatingObj, or code holding a fish as an IFloatingObj, reads and writes the base copies,
    /// not these.
    /// </summary>
    public new bool canMove;
    public float speed = 2;
    public new float speedVariation = 0.5f;
    public new float currentSpeed;
    public new float targetSpeed;
    public new float speedChangeTimer;
    public new float speedChangeInterval = 2;
    /// <summary>
    /// Both signs are kept at 1 or -1; they multiply the step and the body's X scale, so a 0 would
    /// stop the fish or flatten its body.
    /// </summary>
    public int direction = 1;
    public int yDirection = 1;
    public float ySpeedRatio = 0.3f;
    public float yDirectionChangeChance = 0.2f;
    public float collisionRadiusK = 1.1f;
    public new ReflectionHelper? reflectionHelper;
    public bool limitSwimRange;
    public float swimRangeRadius = 1;
    public new Vector3 spawnPosition;
    public float bonusCheckInterval = 1;
    public float bonusCheckTimer;
    public float idleTimer;
    public float idleInterval;
    public bool isIdle;
    public bool isEnteringIdle;
    public bool isExitingIdle;
    public float idleTransitionTime = 0.5f;
    public float transitionTimer;
    public BoxCollider2D? fastCollilderBox;
    public Vector2 originalCollisionSize;
    public float originalSpeed;
    public float lastSpeedBonus;

    /// <summary>The template's collider size at scale 1; the size of a fish grows with its body.</summary>
    private Vector2 _templateCollisionSize;

    public override void Init()
    {
        base.Init();
        direction = GameRandom.RangeF(0, 1) > 0.5f ? 1 : -1;
        yDirection = GameRandom.RangeF(0, 1) > 0.5f ? 1 : -1;
        currentSpeed = targetSpeed = speed + GameRandom.RangeF(-speedVariation, speedVariation);
        idleInterval = GameRandom.RangeF(3, 8);
        if (reflectionHelper == null) reflectionHelper = ReflectionHelper.ForField(RongLuCamera.Get(), RongLuFieldLayout.TargetCeiling);
        spawnPosition = Transform.Position;
        fastCollilderBox = GetComponent<BoxCollider2D>();
        if (fastCollilderBox != null)
        {
            // Taken once and kept for the object's life, unlike originalCollisionSize, which
            // OnDisable clears. Scaling from this value keeps a reused fish from growing with each
            // new level.
            if (_templateCollisionSize == Vector2.Zero) _templateCollisionSize = fastCollilderBox.Size;
            if (originalCollisionSize == Vector2.Zero) originalCollisionSize = fastCollilderBox.Size;
        }
        // This fish's own rolled speed becomes the base to which bonuses are applied.
        originalSpeed = currentSpeed;
    }

    /// <summary>
    /// The parameter named type is the kind of fish and hides the field of that name, which holds
    /// the suit; hence this.type = s.
    /// </summary>
    public void SetTypeAndLv(Suits s, int lv, FishType type, int hp)
    {
        fishType = type;
        this.type = s;
        this.lv = lv;
        baseHp = hp;
        if (spriteRenderer != null) spriteRenderer.Sprite = ResImgLoadHelper.GetSpriteByLvAndFishType(s, lv);
        // An elite of level 3 gets 0.3 + 1.5 = 1.8 and a soldier of level 3 gets 1.3; other kinds
        // stay at 1. The same factor drives body, bar height and collider.
        var k = type switch
        {
            FishType.Elite => lv * 0.1f + 1.5f,
            FishType.Soldier => lv * 0.1f + 1f,
            _ => 1f,
        };
        if (body != null) body.Transform.LocalScale = new Vector3(k, k, 1);
        // The bar rides above the drawn fish, whatever its size.
        if (ui != null && type != FishType.Boss) ui.Transform.LocalPosition = new Vector3(0, 0.28f * k + 0.2f, 0);
        // The collider grows with the drawn body, so a big fish is hit where it is seen.
        if (fastCollilderBox != null && _templateCollisionSize != Vector2.Zero) originalCollisionSize = _templateCollisionSize * k;
        // Comes last because it uses what was set above: baseHp for the hit points, fishType for
        // the bonuses and originalCollisionSize for the box.
        Reset();
    }

    public virtual void Reset()
    {
        ResetHP();
        canMove = false;
        ReComputUpdatePlus();
    }

    public void ReComputUpdatePlus()
    {
        var plus = PlusService.Instance;
        if (plus?.AttribPlusTotle == null) return;
        var r = plus.GetFishRUpdate(fishType);
        var s = plus.GetFishSpeedUpdate(fishType);
        if (fastCollilderBox != null)
        {
            fastCollilderBox.Size = (1 + r) * originalCollisionSize;
            fastCollilderBox.Offset = Vector2.Zero;
        }
        if (MathF.Abs(s - lastSpeedBonus) > 0.001f)
        {
            var old = originalSpeed * (1 + lastSpeedBonus);
            var now = originalSpeed * (1 + s);
            // Scales the target by the change in bonus, so a dart or a slowdown keeps its
            // proportion. With originalSpeed 2 and the bonus going from 0 to 0.5, a target of 4
            // becomes 3 * 4 / 2 = 6. A near-zero old speed would make the division useless, so the
            // new base is taken instead.
            targetSpeed = old > 0.001f ? now * targetSpeed / old : now;
            lastSpeedBonus = s;
        }
    }

    public void RefreshAllBonuses()
    {
        if (PlusService.Instance != null) ReComputUpdatePlus();
    }

    public float GetCurrentBaseSpeed() => originalSpeed * (1 + lastSpeedBonus);

    /// <summary>
    /// Only raises the flag and restarts the clock; Swim does the slowing and sets isIdle at the
    /// end.
    /// </summary>
    public void StartEnteringIdle()
    {
        isEnteringIdle = true;
        transitionTimer = 0;
    }

    public void StartExitingIdle()
    {
        isExitingIdle = true;
        transitionTimer = 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (fastCollilderBox != null && originalCollisionSize != Vector2.Zero) fastCollilderBox.Size = originalCollisionSize;
        // Zero marks the size as not recorded, so the next Init reads it from the box again.
        originalCollisionSize = Vector2.Zero;
    }
}
