using System;
using System.Threading;

namespace Platform.Ads;

/// <summary>
/// Sends the simulated service's notifications from a worker thread after a delay, as a real
/// service's arrive. Headless runs wait for it before a frame, so answers land deterministically.
/// </summary>
internal sealed class AdWorker
{
    private readonly object _gate = new();
    private int _pending;

    public int Pending
    {
        get
        {
            lock (_gate)
            {
                return _pending;
            }
        }
    }

    public void Send(double delaySeconds, Action notify)
    {
        lock (_gate)
        {
            _pending++;
        }
        int delayMs = (int)Math.Round(Math.Clamp(delaySeconds, 0d, 600d) * 1000d);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                if (delayMs > 0)
                {
                    Thread.Sleep(delayMs);
                }
                notify();
            }
            catch (Exception e)
            {
                PlatformLog.Error("Ad Service", $"a notification failed: {e}");
            }
            finally
            {
                lock (_gate)
                {
                    _pending--;
                    Monitor.PulseAll(_gate);
                }
            }
        });
    }

    /// <summary>Blocks until every notification sent so far has been delivered, or the time is up.</summary>
    public bool WaitForIdle(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_pending > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left)))
                {
                    return _pending == 0;
                }
            }
            return true;
        }
    }
}
