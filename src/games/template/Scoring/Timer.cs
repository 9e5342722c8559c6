namespace Tarvello.Games;

/// <summary>An alarm that goes off each time more than its interval has been ticked into it.</summary>
public sealed class Timer(float alarmTime)
{
    private float _currentTime;

    public bool Tick(float seconds)
    {
        _currentTime += seconds;
        if (_currentTime <= alarmTime)
            return false;
        Clear();
        return true;
    }

    public void Clear() => _currentTime = 0;

    /// <summary>The scaled seconds until the frame in which it next goes off, if nothing clears it first.</summary>
    public double QuietSeconds => Lookahead.SecondsUntil(_currentTime, alarmTime, reaching: false);
}
