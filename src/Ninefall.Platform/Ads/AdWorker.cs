using System;
using System.Collections.Generic;
using System.Threading;

namespace Platform.Ads;

/// <summary>
/// Sends the simulated service's notifications after a delay, as a real service's arrive. The
/// delay is waited on the service's time: on the desktop the system's, whose timers answer from a
/// worker thread; in a headless run the frames' (<see cref="SteppedTimeProvider"/>), so a test
/// steps frames through the delay and sees what the game shows meanwhile.
/// </summary>
internal sealed class AdWorker
{
    private const double MaxDelaySeconds = 600d;

    private readonly TimeProvider _time;
    private readonly object _gate = new();

    // Keeps every notification's timer until it has fired, and counts what is still to come.
    private readonly HashSet<Delivery> _pending = new();

    public AdWorker(TimeProvider time)
    {
        _time = time;
    }

    public int Pending
    {
        get
        {
            lock (_gate)
            {
                return _pending.Count;
            }
        }
    }

    public void Send(double delaySeconds, Action notify)
    {
        var delivery = new Delivery(this, notify);
        TimeSpan delay = TimeSpan.FromSeconds(Math.Clamp(delaySeconds, 0d, MaxDelaySeconds));
        lock (_gate)
        {
            _pending.Add(delivery);
            // Held under the lock: a system timer may fire before CreateTimer has even returned.
            delivery.Timer = _time.CreateTimer(static state => ((Delivery)state!).Run(), delivery, delay, Timeout.InfiniteTimeSpan);
        }
    }

    private void Delivered(Delivery delivery)
    {
        ITimer? timer;
        lock (_gate)
        {
            _pending.Remove(delivery);
            timer = delivery.Timer;
        }
        timer?.Dispose();
    }

    private sealed class Delivery
    {
        private readonly AdWorker _worker;
        private readonly Action _notify;

        public Delivery(AdWorker worker, Action notify)
        {
            _worker = worker;
            _notify = notify;
        }

        public ITimer? Timer { get; set; }

        public void Run()
        {
            try
            {
                _notify();
            }
            catch (Exception e)
            {
                PlatformLog.Error("Ad Service", $"a notification failed: {e}");
            }
            finally
            {
                _worker.Delivered(this);
            }
        }
    }
}
