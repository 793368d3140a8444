namespace Game;

/// <summary>A placeholder of another mediation: only the two object lists, no behaviour.</summary>
public class VP_Qorvel_Mediation : PanelHolder
{
}
