using Engine.Rendering;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>One step of a tap-here hint: the objects to show (the other fields travel along unread).</summary>
public class GuideStepVo
{
    public int id;
    public string talk = "";
    public Transform? tiggerTran;
    public Camera? tiggerCamera;
    public SceneObject?[] toShow = Array.Empty<SceneObject?>();
    public string UIUri = "";
    public Evts[] finishEvt = Array.Empty<Evts>();

    public void Try2ShowObjs(bool isShow)
    {
        for (var i = 0; i < toShow.Length; i++) toShow[i]?.SetActive(isShow);
    }
}
