/*
 * Turns HUD messages into floating numbers. Awake indexes the templates below this object by their
 * object names, and OnEvt looks one up by the name in dataObj_0, then spawns the text or integer
 * in dataObj_1 at the position in dataObj_2.
 */
using System.Numerics;

namespace TavrixFrameworkV3;

/// <summary>Shows floating numbers asked for by <see cref="Evts.UI_ShowHUD"/>, by template name.</summary>
public class HUDMgr : IEvtComponent
{
    public const string TAG = "HUDMgr";

    public readonly Dictionary<string, FloatingNumber> dns = new();
    public FloatingNumber[] src = Array.Empty<FloatingNumber>();

    protected override void Awake()
    {
        src = GetComponentsInChildren<FloatingNumber>(true).ToArray();
        for (var i = 0; i < src.Length; i++)
        {
            var t = src[i];
            t.Prewarm();
            // Object names are the lookup keys and must be unique under this object, since Add
            // throws on a duplicate and ends the loop early.
            dns.Add(t.SceneObject.Name, t);
            t.SceneObject.SetActive(false);
        }
    }

    public override bool IsMyEvt(Evts evt) => evt == Evts.UI_ShowHUD;

    public override void OnEvt(BusMsg msg)
    {
        var name = msg.dataObj_0 as string;
        // A message without a Vector3 position spawns at the world origin.
        var pos = msg.dataObj_2 is Vector3 p ? p : Vector3.Zero;
        switch (msg.dataObj_1)
        {
            case string text:
                // An unknown or missing template name is ignored without a log.
                if (name != null && dns.TryGetValue(name, out var forText)) forText.Spawn(pos, text);
                break;
            case int number:
                if (name != null && dns.TryGetValue(name, out var forNumber))
                {
                    forNumber.SceneObject.SetActive(true);
                    forNumber.Spawn(pos, number);
                }
                break;
            default:
                LogUtils.LogError(TAG, string.Format("HUDMgr.OnEvt: msg.dataObj_1 is not string or int, type={0}",
                    msg.dataObj_1?.GetType()));
                break;
        }
    }
}
