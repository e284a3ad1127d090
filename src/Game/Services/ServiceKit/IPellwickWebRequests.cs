namespace PellwickSpace;

/// <summary>Makes the kit's requests; tests answer them without a network.</summary>
public interface IPellwickWebRequests
{
    /// <summary>A GET of <paramref name="url"/> not yet sent, given up after <paramref name="timeout"/>.</summary>
    IPellwickWebRequest Get(string url, TimeSpan timeout);
}
