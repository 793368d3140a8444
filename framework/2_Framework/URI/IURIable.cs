namespace TavrixFrameworkV3;

/// <summary>Something that can be reached by a "UI://" address.</summary>
public interface IURIable
{
    /// <summary>Whether <paramref name="uri"/> names this component.</summary>
    bool IsMyUrl(string uri);

    /// <summary>Handles an address; every addressable component sees every address.</summary>
    void ExecByUrl(string uri);
}
