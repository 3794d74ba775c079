public partial class InitializeServices
{
    /// <summary>One start-up service: its name, its start routine and whether it has come up.</summary>
    public sealed class ServiceInitializer
    {
        public ServiceInitializer(string name, Func<Task<bool>> taskFactory, Action<bool>? onComplete = null)
        {
            Name = name;
            TaskFactory = taskFactory;
            OnComplete = onComplete;
        }

        public string Name { get; }

        /// <summary>Starts (or joins) the service; true means it is up.</summary>
        public Func<Task<bool>> TaskFactory { get; }

        /// <summary>Set the first time the service reports true; never reset.</summary>
        public bool Initialized { get; internal set; }

        /// <summary>Called with true right after <see cref="Initialized"/> is set.</summary>
        public Action<bool>? OnComplete { get; }
    }
}
