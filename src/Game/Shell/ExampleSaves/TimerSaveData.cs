namespace Korvex.SaveLoadSystem.Data;

/// <summary>A saved timer: whether it runs and when it started, in 100 ns ticks of the local clock.</summary>
[Serializable]
public class TimerSaveData
{
    public bool IsStarted;
    public long TimerStartTime;

    public TimerSaveData()
    {
    }

    public TimerSaveData(bool isStarted, long timerStartTime)
    {
        IsStarted = isStarted;
        TimerStartTime = timerStartTime;
    }
}
