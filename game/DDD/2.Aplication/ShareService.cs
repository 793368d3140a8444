namespace Game;

/// <summary>Sharing; the game offers nothing to share yet.</summary>
public class ShareService
{
    public void Share() { }
}
