namespace Game;

/// <summary>A reef block: a solid obstacle that atoms and the aim line bounce off.</summary>
public class FanTanCtrl : IRongLuObjBase
{
}
