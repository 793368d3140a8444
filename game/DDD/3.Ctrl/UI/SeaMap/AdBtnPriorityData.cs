/*
 * Pairs an offer with its priority and exposes that priority times ten, so Medium (4) gives 40.
 */
namespace Game;

/// <summary>A candidate offer and its priority.</summary>
public class AdBtnPriorityData
{
    public AdBtn btnType;
    public AdBtnPriority priority;

    public AdBtnPriorityData(AdBtn type, AdBtnPriority priority)
    {
        btnType = type;
        this.priority = priority;
    }

    public int PriorityValue => (int)priority * 10;
}
