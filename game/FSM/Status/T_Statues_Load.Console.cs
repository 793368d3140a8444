/*
 * Adds console commands that grant items and then save. GoOn in the load state passes
 * RegisterCombatCommands to the console's Init as a callback, and each handler returns true once
 * its grants are done.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

public partial class T_Statues_Load
{
    /// <summary>The game's console commands; they are cheats, so they exist only in development mode.</summary>
    public void RegisterCombatCommands(CommandProcessor processor)
    {
        if (!Utils.isEditor()) return;
        processor.RegisterCommand("fk", UnlockAllModels, "", "fk - 解锁所有方块");
        processor.RegisterCommand("getall", GetAllItems, "", "getall - 获得所有物品各1个");
        processor.RegisterCommand("H", _ =>
        {
            aplicaitonSerivce.AddItem(ItemID.Heart, 9999);
            globalSerivce.Save();
            return true;
        }, "", "H - 获得9999钻");
        processor.RegisterCommand("G", _ =>
        {
            globalSerivce.AddItem(ItemID.Gold, 999999, true);
            globalSerivce.Save();
            return true;
        }, "", "G - 获得999999金币");
    }

    private bool UnlockAllModels(string[] args)
    {
        foreach (var row in modelService.GetList())
        {
            // Models already owned are skipped, so repeating the command adds nothing to them;
            // getall has no such check and adds one more of each item per run.
            if (aplicaitonSerivce.GetItemCount((ItemID)row.itemID) > 0) continue;
            aplicaitonSerivce.AddItem((ItemID)row.itemID, 1);
            LogStream.Info("解锁方块: " + row.name);
        }
        // One save after the loop covers the whole batch instead of one write per model.
        PlayerData.Loaded.Save();
        return true;
    }

    private bool GetAllItems(string[] args)
    {
        foreach (var id in Enum.GetValues<ItemID>())
        {
            aplicaitonSerivce.AddItem(id, 1);
            LogStream.Info(string.Format("获得物品: {0}", id));
        }
        PlayerData.Loaded.Save();
        return true;
    }
}
