using TavrixFrameworkV3;

namespace Framework.Tests;

public class RepositoryTests : SaveTestBase
{
    private class ItemVo2 : IDomainEntity { public int n; }

    private class Repo : IRepository<ItemVo2> { public override string GetDBKey() => "Repo"; }

    private readonly Repo _repo = new();

    public RepositoryTests() => PlayerData.Load(User);

    [Fact]
    public void SaveOrUpdateEntity_gives_a_new_id_once_and_replaces_by_id()
    {
        var vo = _repo.SaveOrUpdateEntity(new ItemVo2 { n = 1 });
        Assert.Matches("^[0-9a-f]{32}$", vo.id);
        string id = vo.id;
        vo.n = 2;
        _repo.SaveOrUpdateEntity(vo);
        Assert.Equal(id, vo.id);
        Assert.Single(_repo.GetAll());
        Assert.True(_repo.HasEntity(id));
        Assert.True(_repo.RemoveEntity(id));
        Assert.False(_repo.RemoveEntity(id));
    }

    [Theory]
    [InlineData("get", null, "GetEntity,id can't be null !")]
    [InlineData("get", "", "GetEntity,id can't be null !")]
    [InlineData("get", "nope", "GetEntity not data by id = nope")]
    [InlineData("has", "", "HasEntity,id can't be null !")]
    [InlineData("remove", null, "RemoveEntity,id can't be null !")]
    public void Bad_ids_raise_the_fixed_errors(string op, string? id, string message)
    {
        Exception e = op switch
        {
            "get" => Assert.ThrowsAny<Exception>(() => _repo.GetEntity(id!)),
            "has" => Assert.ThrowsAny<Exception>(() => _repo.HasEntity(id!)),
            _ => Assert.ThrowsAny<Exception>(() => _repo.RemoveEntity(id!)),
        };
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_null_record_is_refused()
    {
        var e = Assert.Throws<ArgumentNullException>(() => _repo.SaveOrUpdateEntity(null!));
        Assert.Equal("SaveOrUpdateEntity,record vo can't be null !", e.Message);
    }

    [Fact]
    public void LoadFromDB_on_a_fresh_save_leaves_an_empty_entry()
    {
        _repo.LoadFromDB();
        Assert.Empty(_repo.db);
        Assert.Null(_repo.TryGetFirstEntity());
        Assert.Equal("{}", PlayerData.curr!.slotDb["Main"]["Repo"]);
        Assert.Equal("Repo", _repo.ToString());
    }
}
