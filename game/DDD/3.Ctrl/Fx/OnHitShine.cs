/*
 * Runs a short flash and shake on a fish's sprite when a FishByHit event names that fish. OnEvt
 * calls FlashAnim, which only resets the counters and raises isEffectRunning; Update then advances
 * the flash and the shake on separate timers until both are done. Every colour and offset is
 * computed from originalColor and originalPosition, so repeated hits do not add up to a drift.
 */
using System.Numerics;
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Flashes a fish in inverted colours and shakes it briefly each time it is hit.</summary>
public class OnHitShine : IEvtComponent, IKeyedEvtHandle
{
    public Fish? fish;
    public SpriteRenderer? mSpriteRenderer;
    public Color originalColor = Color.White;
    public Vector3 originalPosition;
    public bool hasSetOriginalPosition;
    public bool isEffectRunning;
    public float flashInterval = 0.05f;
    public int flashCount = 3;
    public float flashTimer;
    public bool isInverseColor;
    public int currentFlashCount;
    public float shakeTimer;
    public float shakeDuration = 0.3f;
    public float shakeMagnitude = 0.1f;
    public readonly int[] shakePattern = { 1, -1, 1, -1, 0, 1, -1 };
    public int shakeIndex;

    protected override void Start()
    {
        if (mSpriteRenderer != null) originalColor = mSpriteRenderer.Color;
        // FlashAnim may have stored the resting position already; taking it again here could
        // record a shaken one.
        if (!hasSetOriginalPosition)
        {
            originalPosition = Transform.LocalPosition;
            hasSetOriginalPosition = true;
        }
    }

    private static readonly Evts[] WantedEvts = { Evts.FishByHit };

    public override bool IsMyEvt(Evts evt) => evt == Evts.FishByHit;

    public Evts[] FixedEvts => WantedEvts;

    /// <summary>A hit on another fish changes nothing here (the fish is set before the copy first wakes).</summary>
    public object? EvtKey => fish;

    public override void OnEvt(BusMsg msg)
    {
        if (fish != null && ReferenceEquals(msg.dataObj_1, fish)) FlashAnim(mSpriteRenderer);
    }

    public void FlashAnim(SpriteRenderer? sr)
    {
        // A hit during the effect restarts it: the counters go to zero while isEffectRunning stays
        // true. The sprite keeps its present colour until the next flip.
        if (isEffectRunning)
        {
            Transform.LocalPosition = originalPosition;
            ResetEffectParameters();
            return;
        }
        if (!hasSetOriginalPosition)
        {
            originalPosition = Transform.LocalPosition;
            hasSetOriginalPosition = true;
        }
        Transform.LocalPosition = originalPosition;
        if (sr != null) sr.Color = originalColor;
        ResetEffectParameters();
        isEffectRunning = true;
    }

    protected override void Update()
    {
        if (!isEffectRunning) return;
        var dt = Clock.DeltaTime;
        if (IsFlashRunning())
        {
            flashTimer += dt;
            if (flashTimer >= flashInterval)
            {
                // Time beyond the interval is dropped. With 0.02 s frames a flip comes every third
                // frame, so 3 flashes (6 flips) take 0.36 s, longer than the 0.3 s shake.
                flashTimer = 0;
                isInverseColor = !isInverseColor;
                if (mSpriteRenderer != null) mSpriteRenderer.Color = isInverseColor ? CalculateInverseColor(originalColor) : originalColor;
                // Counted on the flip back, so the last flash ends in the original colour.
                if (!isInverseColor) currentFlashCount++;
            }
        }
        if (IsShakeRunning())
        {
            shakeTimer += dt;
            if (shakeTimer <= shakeDuration)
            {
                // Fades the shake from 1 to 0. At 0.15 s of 0.3 s f is 0.5, so a pattern value of
                // 1 moves the sprite by (0.05, 0.035).
                var f = 1 - shakeTimer / shakeDuration;
                var p = shakePattern[shakeIndex];
                Transform.LocalPosition = originalPosition + new Vector3(shakeMagnitude * p * f, shakeMagnitude * p * 0.7f * f, 0);
                shakeIndex = (shakeIndex + 1) % shakePattern.Length;
            }
        }
        else if (Vector3.DistanceSquared(Transform.LocalPosition, originalPosition) >= 1e-10f)
        {
            // The frame that passes shakeDuration writes no offset, so the last one is undone here
            // while the flash goes on.
            Transform.LocalPosition = originalPosition;
        }
        if (currentFlashCount >= flashCount && shakeTimer >= shakeDuration)
        {
            isEffectRunning = false;
            Transform.LocalPosition = originalPosition;
        }
    }

    public bool IsFlashRunning() => currentFlashCount < flashCount;

    public bool IsShakeRunning() => shakeTimer < shakeDuration;

    public static Color CalculateInverseColor(Color c) => new(1 - c.R, 1 - c.G, 1 - c.B, c.A);

    /// <summary>
    /// Leaves isEffectRunning, colour and position alone; the restart in FlashAnim relies on that.
    /// </summary>
    public void ResetEffectParameters()
    {
        flashTimer = 0;
        isInverseColor = false;
        currentFlashCount = 0;
        shakeTimer = 0;
        shakeIndex = 0;
    }
}
