namespace TavrixFrameworkV3;

/// <summary>Marks a list row.</summary>
public interface IListItem { }
