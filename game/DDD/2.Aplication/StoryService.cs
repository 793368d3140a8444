using Engine.Injection;

namespace Game;

/// <summary>The facade of the bottle-message stories for the board and the story book.</summary>
public class StoryService
{
    [Inject] public StoryDomain storyDomain = null!;
    [Inject] public TrueIdxDomain trueIdxDomain = null!;

    public List<TrueIdxCfgVo> GetTrueIdxData() => trueIdxDomain.GetData();

    public List<StoryCfgVo> GetAllHeroStorys() => storyDomain.GetAllHeroStorys();

    /// <summary>The next unread page of a random chain, or null when every page is read.</summary>
    public MsgInBottleTO? TryGetRanMsgInBottle()
    {
        var storyId = storyDomain.TryGetRandomNoFinishStory();
        if (string.IsNullOrEmpty(storyId)) return null;
        var page = storyDomain.GetInfo(storyId)!;
        var chain = trueIdxDomain.GetInfoById(page.trueId);
        return new MsgInBottleTO
        {
            trueId = chain.id,
            trueTitle = chain.trueName,
            storyId = page.storyId,
            storyTitle = page.title,
            content = page.talk,
        };
    }

    /// <summary>Marks the message's page read for the account and hands the message back.</summary>
    public MsgInBottleTO TakeStoryFromMsgInBottle(MsgInBottleTO to)
    {
        storyDomain.TakeStoryById(to.storyId);
        return to;
    }

    public bool IsStoryRevealed(string storyId) => storyDomain.IsStoryRevealed(storyId);
}
