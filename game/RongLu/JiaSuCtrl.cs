using System.Numerics;

namespace Game;

/// <summary>A booster: atoms passing through it speed up and grow stronger.</summary>
public class JiaSuCtrl : IRongLuObjBase
{
    /// <summary>Where a scene booster stands when the field is reset.</summary>
    public Vector3 initPos;

    public void ResetByInitPos() => Transform.LocalPosition = initPos;
}
