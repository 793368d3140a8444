namespace Game;

// The scene parts the sea map drives: the board, the map objects, the clouds, the camera and the fields.
public partial class T_Statues_SeaMap
{
    /// <summary>Starts or restores the board with the mode's generator and layout.</summary>
    public virtual void InitBlockMgr()
    {
        LoadOrNewStepCounters();
    }

    protected virtual void ShowMapObjects() { }

    protected virtual void HideFields() => rongLuGroupMgr.Hide();

    protected virtual void PlaceCloudLockers() { }

    protected virtual int GetMaxBlockLv() => 0;

    protected virtual void LookAtShip() { }

    protected virtual void QuitBoard() { }

    protected static void SetRadPoints(bool on) { }

    protected static void SetShowByLv(bool on) { }
}
