namespace Graphics.Tests;

/// <summary>A folder of the test's own under the system's temporary one (screenshots to compare), made for each test and deleted after it.</summary>
public abstract class ScratchFolder : IDisposable
{
    protected ScratchFolder(string name)
    {
        Dir = Path.Combine(Path.GetTempPath(), "fv-" + name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
    }

    protected string Dir { get; }

    public void Dispose()
    {
        Directory.Delete(Dir, true);
        GC.SuppressFinalize(this);
    }
}
