using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A bus message: its number and general payload slots. Which slots a number uses is up to its sender.</summary>
public class BusMsg
{
    public Evts name;
    public SceneObject? data;
    public object? dataObj;
    public object? dataObj_0;
    public object? dataObj_1;
    public object? dataObj_2;
    public object? dataObj_3;
    public object? dataObj_4;
    public object? dataObj_5;
    public object? dataObj_6;
    public object? feedback_from;
    public object? feedback_other;
    public object? feedback_transform;
    public object? feedback_value;
    /// <summary>A boxed three-component vector.</summary>
    public object? feedback_pos;
    public string? dataStr;
    public int intP1;
    public int intP2;
    public int intP3;
    public int intP4;
    public float floatP1;
    public float floatP2;
    public Action? action;
    public Action? action1;
    public Action<object?>? actionObj;
    public Action<string?>? actionStr;
    public object?[]? dataObjs;
    /// <summary>The object the message is about, for the listeners that take only messages about their own
    /// object (<see cref="IKeyedEvtHandle"/>); none reaches every listener of the number.</summary>
    public object? evtKey;

    public BusMsg(Evts name) => this.name = name;

    public override string ToString() => "BusMsg:" + name;
}
