namespace TavrixFrameworkV3;

/// <summary>Something that is set up once by an explicit call.</summary>
public interface Initable
{
    void Init();
}
