using Engine.Scene;
using Engine.UI;

namespace Guide;

/// <summary>One step of a tour: lines in a talk box pointing at a target, or pictures in a picture window.</summary>
public class StepData
{
    public string Des = "";
    public StepType stepType;
    public int talkType;
    public List<string> talk = new();
    public TargetType targetType;
    public bool isDynamicTarget;
    public RectTransform? guideTargetArea;
    public SceneObject? guideTarget;
    public RectTransform? parent;
    public int targetIndex;
    public Transform? guideTarget3DArea;
    public SceneObject? guideResponseTarget3D;
    /// <summary>Tours written in code name their target; the manager finds it (active, by name) when the step shows.</summary>
    public string? targetName;
    public int imgWinType;
    public List<GuideImgData> imgs = new();

    public bool IsTalk() => stepType == StepType.talk;
    public bool IsImg() => stepType == StepType.img;
    public bool IsUITarget() => IsTalk() && targetType == TargetType._UI;
    public bool IsStaticUI() => IsUITarget() && !isDynamicTarget;
    public bool IsDynamicUI() => IsUITarget() && isDynamicTarget;
    public bool Is3DTarget() => IsTalk() && targetType == TargetType._3D;
}
