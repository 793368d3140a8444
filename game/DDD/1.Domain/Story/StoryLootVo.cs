using TavrixFrameworkV3;

namespace Game;

/// <summary>The items a story page could give.</summary>
public class StoryLootVo
{
    public string storyId = "";
    public List<ItemVo> items = new();
}
