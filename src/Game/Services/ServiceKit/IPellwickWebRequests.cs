namespace PellwickSpace;

/// <summary>Makes the kit's requests; tests answer them without a network.</summary>
public interface IPellwickWebRequests
{
    IPellwickWebRequest Get(string url, TimeSpan timeout);
}
