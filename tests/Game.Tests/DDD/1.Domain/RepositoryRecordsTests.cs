using System.Reflection;
using System.Text.Json;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>
/// Every record type of the game's repositories reads back from its stored text as it was written, member for
/// member: whichever reader takes the text, the records and the text written again stay the same.
/// </summary>
public class RepositoryRecordsTests : WorldDataTestBase
{
    private sealed class Probe<T> : IRepository<T> where T : IDomainEntity
    {
        public override string GetDBKey() => "Probe";
    }

    public static TheoryData<Type> RecordTypes()
    {
        var types = new TheoryData<Type>();
        foreach (var t in typeof(GameSlotRepository).Assembly.GetTypes())
            for (var b = t.BaseType; b != null && !t.IsAbstract; b = b.BaseType)
                if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(IRepository<>))
                {
                    types.Add(b.GetGenericArguments()[0]);
                    break;
                }
        return types;
    }

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void Records_read_back_as_they_were_written(Type recordType) =>
        typeof(RepositoryRecordsTests).GetMethod(nameof(RoundTrip), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(recordType).Invoke(null, null);

    private static void RoundTrip<T>() where T : IDomainEntity, new()
    {
        var records = new OrderedDictionary<string, T>();
        for (int n = 1; n <= 3; n++)
        {
            var vo = Filled<T>(n);
            records[vo.id] = vo;
        }
        PlayerData.Loaded.SetSlot(IRepository<T>.MainSlot, "Probe", records);
        string written = SlotText(IRepository<T>.MainSlot, "Probe")!;

        var probe = new Probe<T>();
        probe.LoadFromDB();

        Assert.Equal(3, probe.GetAll().Count);
        Assert.Equal(written, JsonSerializer.Serialize(probe.GetAll(), GameJson.SlotOptions));
    }

    // A record whose every settable member holds a value of its own, none the default.
    private static T Filled<T>(int n) where T : IDomainEntity, new()
    {
        var vo = new T();
        int k = 0;
        foreach (var f in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!f.IsInitOnly && Sample(f.FieldType, n, ++k) is { } v) f.SetValue(vo, v);
        foreach (var p in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.CanWrite && p.GetIndexParameters().Length == 0 && Sample(p.PropertyType, n, ++k) is { } v) p.SetValue(vo, v);
        vo.id = "记录-" + n;
        return vo;
    }

    private static object? Sample(Type type, int n, int k)
    {
        if (type == typeof(string)) return "名\"" + n + "\\" + k;
        if (type == typeof(int)) return -(n * 1000 + k);
        if (type == typeof(long)) return 638_712_345_678_901_237L + n * 100 + k;
        if (type == typeof(float)) return n / 7f + k;
        if (type == typeof(double)) return n / 3d + k;
        if (type == typeof(bool)) return n % 2 == 1;
        if (type.IsEnum) return Enum.ToObject(type, n + k);
        return null; // other kinds keep their initial values
    }
}
