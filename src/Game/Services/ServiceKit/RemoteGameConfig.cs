/// <summary>The game's own block of the remote configuration; this build defines no members in it.</summary>
[Serializable]
public class RemoteGameConfig
{
}
