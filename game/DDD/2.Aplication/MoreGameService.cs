using Engine.Injection;
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The cross-promotion list of the more-games screen.</summary>
public class MoreGameService
{
    [Inject] public MoreGameDomain moreGameDomain = null!;

    /// <summary>One row record per app in table order, with its icon (none when the picture does not load).</summary>
    public List<UIVo_MoreGame> GetMoreGameList()
    {
        var list = new List<UIVo_MoreGame>();
        foreach (var row in moreGameDomain.dataList)
            list.Add(new UIVo_MoreGame
            {
                appId = row.appId,
                appName = row.appName,
                appDesc = row.appDesc,
                appUrl = row.appUrl,
                icon = ResDB.Load<Sprite>(row.iconResPath),
            });
        return list;
    }
}
