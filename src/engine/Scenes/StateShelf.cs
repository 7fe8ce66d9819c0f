namespace Gloomhold.Engine.Scenes;

/// <summary>One object of each type, made on first use and kept for the life of the owner (a scene,
/// or the host).</summary>
internal sealed class StateShelf
{
    private readonly Dictionary<Type, object> _objects = [];

    public T Get<T>() where T : class, new()
    {
        if (_objects.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = new T();
        _objects.Add(typeof(T), made);
        return made;
    }
}
