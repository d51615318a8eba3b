namespace Morwen.Runtime.Core.Managers;

/// <summary>
/// Base of the lazily made singletons (window manager, script host, script data bridge). <see cref="Instance"/>
/// makes the object on first use but does not initialise it: its owner calls <see cref="OnInit"/>.
/// </summary>
public abstract class NetSingleton<T>
    where T : NetSingleton<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new T();
                SingletonResets.Add(static () => instance = null);
            }
            return instance;
        }
    }

    /// <summary>The initialiser, called by the singleton's owner.</summary>
    public virtual void OnInit() { }
}
