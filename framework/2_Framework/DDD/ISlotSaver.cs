namespace TavrixFrameworkV3;

/// <summary>Something that writes itself into the save object.</summary>
public abstract class ISlotSaver
{
    public abstract void Save2DB();
}
