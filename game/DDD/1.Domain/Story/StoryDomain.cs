using Engine.Logging;
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The bottle-message stories: pages grouped by chain and the account's finished flags. The next story is
/// the next unread page of a chain chosen at random among the chains that still have one.
/// </summary>
public class StoryDomain : IDomain
{
    public List<TrueIdxCfgVo> trueIdxData = new();
    public OrderedDictionary<string, List<StoryCfgVo>> story = new();
    public Dictionary<string, StoryCfgVo> storyIndex = new();
    public StoryDomainRepository? repository;

    /// <summary>Reads the chains and the pages; a page id that occurs twice raises.</summary>
    public override void LoadCfg()
    {
        trueIdxData = new List<TrueIdxCfgVo>(DomainTables.Rows<TrueIdxCfgVo>(c => c.trueinfo));
        story = new OrderedDictionary<string, List<StoryCfgVo>>();
        storyIndex = new Dictionary<string, StoryCfgVo>();
        var rows = DomainTables.RowsOrEmpty<StoryCfgVo>(c => c.shipStory);
        // A bare debugging number: written in development mode only.
        if (Utils.isEditor()) LogStream.Info(rows.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var row in rows)
        {
            if (!story.TryGetValue(row.trueId, out var chain))
            {
                chain = new List<StoryCfgVo>();
                story.Add(row.trueId, chain);
            }
            chain.Add(row);
        }
        foreach (var row in rows) storyIndex.Add(row.storyId, row);
    }

    public override void LoadDB()
    {
        repository = new StoryDomainRepository();
        repository.LoadFromDB();
    }

    private StoryDomainRepository Repo => repository ??= new StoryDomainRepository();

    public List<TrueIdxCfgVo> GetTrueIdxData() => trueIdxData.OrderBy(r => r.sort).ToList();

    /// <summary>Every page in one list ordered by sort, not grouped by chain.</summary>
    public List<StoryCfgVo> GetAllHeroStorys()
    {
        var all = new List<StoryCfgVo>();
        foreach (var chain in story.Values) all.AddRange(chain);
        return all.OrderBy(r => r.sort).ToList();
    }

    /// <summary>The storyId of the next unread page of a random chain; null when every page is read.</summary>
    public string? TryGetRandomNoFinishStory()
    {
        var candidates = new List<StoryCfgVo>();
        foreach (var chain in story.Values)
        {
            chain.Sort((a, b) => a.sort.CompareTo(b.sort));
            foreach (var page in chain)
                if (!IsStoryRevealed(page.storyId)) { candidates.Add(page); break; }
        }
        if (candidates.Count == 0) return null;
        return candidates[GameRandom.Shared.Range(0, candidates.Count)].storyId;
    }

    public StoryCfgVo? GetInfo(string storyId) =>
        storyId != null && storyIndex.TryGetValue(storyId, out var row) ? row : null;

    public void TakeStoryById(string storyId)
    {
        var vo = Repo.db.TryGetValue(storyId, out var had) ? had : new StoryVo { id = storyId };
        vo.isFinish = true;
        Repo.SaveOrUpdateEntity(vo);
    }

    public bool IsStoryRevealed(string storyId) =>
        !string.IsNullOrEmpty(storyId) && Repo.db.TryGetValue(storyId, out var vo) && vo.isFinish;
}
