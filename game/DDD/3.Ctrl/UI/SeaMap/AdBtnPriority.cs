namespace Game;

/// <summary>How much an offer is worth showing now; <see cref="None"/> is never shown.</summary>
public enum AdBtnPriority
{
    None = 0, VeryLow = 1, Low = 2, BelowMedium = 3, Medium = 4, AboveMedium = 5, High = 6, VeryHigh = 7, Urgent = 8, Critical = 9,
}
