using System.Numerics;

namespace Game;

/// <summary>One stored module of a field layout.</summary>
public class RongLuObjDBVo
{
    public string? id;
    public Vector3 pos;
    public string? perfab;
    public string? uuid;
}
