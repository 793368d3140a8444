namespace Game;

/// <summary>The two crew members of the account.</summary>
public enum PeopleType
{
    You = 0,
    SheZhang = 1,
}
