using OstrumDev.Features.Timers;

namespace Enemies.Spawn;

/// <summary>
/// Runs one wave entry: a spawn every <c>delay</c> seconds of game time (the first after one delay), a given number
/// of times or, with a count of 0, until stopped.
/// </summary>
public sealed class EnemySpawner
{
    private readonly Action _spawnAction;
    private readonly float _delay;
    private readonly int _maxCount;
    private readonly ITimer _timer;
    private int _currentSpawnsCount;

    public EnemySpawner(Action spawnAction, float delay, int maxCount, ITimer? timer = null)
    {
        _spawnAction = spawnAction;
        _delay = delay;
        _maxCount = maxCount;
        _timer = timer ?? new ObservableTimer();
    }

    public int SpawnsCount => _currentSpawnsCount;

    public bool IsRunning => _timer.IsRunning;

    public void Start()
    {
        _timer.OnComplete -= Execute;
        _timer.OnComplete += Execute;
        _timer.Start(_delay);
    }

    public void Stop()
    {
        _timer.OnComplete -= Execute;
        _timer.Stop();
    }

    private void Execute()
    {
        _spawnAction();
        _currentSpawnsCount++;
        if (_maxCount == 0 || _currentSpawnsCount < _maxCount)
        {
            _timer.Start(_delay);
        }
    }
}
