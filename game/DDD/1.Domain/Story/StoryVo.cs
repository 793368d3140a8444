using TavrixFrameworkV3;

namespace Game;

/// <summary>A story page the account has read; the id is the page's storyId.</summary>
public class StoryVo : IDomainEntity
{
    public bool isFinish;
}
