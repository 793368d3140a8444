namespace TavrixFrameworkV3;

/// <summary>The cross-promotion list; hands out the visible entries in display order.</summary>
public class MyAdsService
{
    public static MyAdsService? Instance;

    public MyAdsCsvVo[] data;

    static MyAdsService() => Engine.Statics.Register(() => Instance = null);

    public MyAdsService(string csv)
    {
        // Read first: a table that cannot be read must not leave a half-made service published.
        data = CsvHelper.DeserializeArray<MyAdsCsvVo>(csv);
        Instance = this;
    }

    public static MyAdsService LoadData(string csv) => new(csv);

    public List<MyAdsCsvVo> GetShowListAndSort()
    {
        var list = new List<MyAdsCsvVo>();
        for (var i = 0; i < data.Length; i++)
            if (data[i].show) list.Add(data[i]);
        list.Sort((a, b) => a.sort.CompareTo(b.sort));
        return list;
    }
}
