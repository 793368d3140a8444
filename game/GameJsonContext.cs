using System.Text.Json.Serialization;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// JSON descriptions made at build time for everything the game reads and writes (the cooldown timers, the
/// player's save and what its key-value store holds, the pool table, the configuration, every repository of a
/// slot, the boards, the gift replies), so the game need not build them by reflection and compile them as it
/// starts; the natively compiled build cannot build those over value types by reflection at all. It only describes members: <see cref="GameJson"/>'s
/// settings (converters, escaping) still do the writing, and the bytes are those the reflection-built
/// descriptions write. Member choice and names follow <see cref="GameJson"/>: public fields included, names as
/// declared.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(OrderedDictionary<string, LoopServerData>))]
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(EfficiencyVo))]
[JsonSerializable(typeof(object))] // what the save's key-value store writes is handed in as an object
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(OrderedDictionary<string, int>))]
[JsonSerializable(typeof(OrderedDictionary<string, TimeLimitedActivityService.ActivityInfo>))]
[JsonSerializable(typeof(PlayerDataReportVo))]
[JsonSerializable(typeof(ResponseActivityVo))]
[JsonSerializable(typeof(BlockGrid.GridSaveData))]
[JsonSerializable(typeof(PoolCfg[]))]
[JsonSerializable(typeof(GameConfigData))]
[JsonSerializable(typeof(SettingCfgVo))]
[JsonSerializable(typeof(List<RongLuObjDBVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, BossVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, ChuXuVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, CloudWorkerVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, EiqVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, FishCardVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, GameSlotVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, GoodsVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, LevelVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, MyShipVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, OfflineRewardVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, PeopleVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, ResVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, SeaMapVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, StoryVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, TreasureDBVo>))]
[JsonSerializable(typeof(OrderedDictionary<string, UpdateVo>))]
public partial class GameJsonContext : JsonSerializerContext;
