namespace Game;

/// <summary>The message in a bottle: a story to keep, or an empty bottle to throw away; either uses the block up.</summary>
public sealed class MsgInBottleGenerationStrategy : BlockStrategyBase
{
    public override CBlock2Type BlockType => CBlock2Type.MsgInBottle;
    protected override string LogName => "MsgInBottle";
    protected override string TipsTitle => "漂流瓶";
    protected override string TipsText => "里面可能装着神秘的故事或宝藏";

    public override void ShowInteractionUI(CBlock2 blockClicked, IBlockGenerationContext context)
    {
        var to = context.StoryService.TryGetRanMsgInBottle();
        if (to != null)
        {
            DigUtils.Dig_MsgInBottle(to.trueTitle, to.content, "收藏", () =>
            {
                MsgHelperFunc.MIB_GetNew();
                context.StoryService.TakeStoryFromMsgInBottle(to);
                FinishHere(blockClicked, context);
            });
            return;
        }
        DigUtils.Dig_MsgInBottle("空瓶子", "里面什么都没有", "丢掉", () => FinishHere(blockClicked, context));
    }
}
