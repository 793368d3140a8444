using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The module catalogue for the module shop, the block library and the run editor.</summary>
public class ModelService
{
    [Inject] public ModelDomain modelDomain = null!;
    [Inject] public GoodsDomain goodsDomain = null!;

    public List<ModelDataVo> GetList() => modelDomain.GetList();

    public ModelDataVo GetModelInfo(string id) => modelDomain.GetModelInfo(id);

    public int GetHasCount(string id) => modelDomain.GetHasCount(id);

    /// <summary>The price of the goods row that sells the item; none raises.</summary>
    public int GetGoodPrice(ItemID itemId) => goodsDomain.GetCfgByItem(itemId).price;
}
