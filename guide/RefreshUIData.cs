namespace Guide;

/// <summary>One sub-step for the overlay: the step, the line or picture index, and the text finally shown.</summary>
public class RefreshUIData
{
    public int talkIndex;
    public bool useLocalization;
    public string? uiTalkContent;
    public StepData? data;
}
