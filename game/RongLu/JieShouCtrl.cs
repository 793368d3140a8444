namespace Game;

/// <summary>The receiver: atoms hand in what they carry here.</summary>
public partial class JieShouCtrl : IRongLuObjBase
{
}
