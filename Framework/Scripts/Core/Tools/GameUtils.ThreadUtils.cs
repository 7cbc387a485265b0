using Engine;

namespace Tarn.Framework.Core.Tools;

public partial class GameUtils
{
    /// <summary>A job for <see cref="ThreadUtils"/>.</summary>
    public interface IThreadLink
    {
        void RunActing();
    }

    /// <summary>
    /// One background worker for the process that runs queued jobs one at a time, never on the main
    /// thread: per pass every queued link in order of addition, then every queued callback. It sleeps
    /// while both queues are empty. A job that throws is logged and the worker goes on; being a
    /// background thread it never keeps the process alive at quit.
    /// </summary>
    public sealed class ThreadUtils
    {
        private static readonly object gate = new();
        private static ThreadUtils? created;

        public readonly List<Action?> Actions = new();
        public readonly List<IThreadLink?> ThreadLinks = new();
        public Thread? Thread;

        private ThreadUtils()
        {
        }

        /// <summary>The one worker, made on first use.</summary>
        public static ThreadUtils instance
        {
            get
            {
                lock (gate)
                {
                    return created ??= new ThreadUtils();
                }
            }
        }

        /// <summary>Queues a callback and wakes the worker (starting it the first time).</summary>
        public static void AddAction(Action? action) => instance.Enqueue(() => instance.Actions.Add(action));

        /// <summary>Queues a link and wakes the worker (starting it the first time).</summary>
        public static void AddAction(IThreadLink? link) => instance.Enqueue(() => instance.ThreadLinks.Add(link));

        private void Enqueue(Action add)
        {
            lock (gate)
            {
                add();
                if (Thread is null)
                {
                    Thread = new Thread(Work) { IsBackground = true, Name = "GameUtils worker" };
                    Thread.Start();
                }

                Monitor.Pulse(gate);
            }
        }

        private void Work()
        {
            while (true)
            {
                IThreadLink?[] links;
                Action?[] actions;
                lock (gate)
                {
                    while (Actions.Count == 0 && ThreadLinks.Count == 0)
                    {
                        Monitor.Wait(gate);
                    }

                    links = ThreadLinks.ToArray();
                    actions = Actions.ToArray();
                    ThreadLinks.Clear();
                    Actions.Clear();
                }

                foreach (var link in links)
                {
                    Run(link is null ? null : link.RunActing);
                }

                foreach (var action in actions)
                {
                    Run(action);
                }
            }
        }

        private static void Run(Action? job)
        {
            if (job is null)
            {
                return;
            }

            try
            {
                job();
            }
            catch (Exception exception)
            {
                Report(exception);
            }
        }

        /// <summary>Logs a failed job; the log itself may fail off the main thread, which must not stop the worker.</summary>
        private static void Report(Exception exception)
        {
            try
            {
                Log.Error($"A background job failed: {exception}");
            }
            catch (Exception)
            {
                // Nothing else can be done off the main thread; the worker goes on.
            }
        }
    }
}
