namespace Game;

/// <summary>A row of the table peopleCfg: a crew member and the base of his experience curve.</summary>
public class PeopleCfg
{
    public PeopleType id;
    public string name = "";
    public int baseExp4Upgrade;
}
