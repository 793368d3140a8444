namespace Guide;

/// <summary>A tour: its key, a description for the logs, and its steps.</summary>
public class GuideData
{
    public string Key = "";
    public string Des = "";
    public List<StepData> steps = new();
}
