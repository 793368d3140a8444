namespace Game;

/// <summary>Parameter keys kept with the flow; the keys the states actually pass are "type", "lv" and the run results.</summary>
public static class EvtParamConst
{
    public const string Key_HeroID = "HeroID";
    public const string Key_HeroItemID = "HeroItemID";
    public const string Key_Need_ML = "Need_ML";
    public const string Key_Need_FML = "Need_FML";
    public const string Key_Need_LML = "Need_LML";
    public const string Key_GoldGet = "GoldGet";
    public const string Key_HasFML = "HasFML";
    public const string Key_HasLML = "HasLML";
    public const string Key_HasML = "HasML";
    public const string Key_RingResCfgVo = "RingResCfgVo";
    public const string Key_NewRing = "NewRing";
    public const string Key_Obstacles = "Obstacles";
}
