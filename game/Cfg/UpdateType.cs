namespace Game;

/// <summary>The upgrade group of a crew member: <see cref="PeopleType.You"/> levels Fishing, <see cref="PeopleType.SheZhang"/> Sea.</summary>
public enum UpdateType
{
    Fishing = 0,
    Sea = 1,
}
