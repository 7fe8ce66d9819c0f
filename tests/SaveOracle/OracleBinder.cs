using System.Runtime.Serialization;

namespace SaveOracle;

/// <summary>Binds the record's type names, which carry no namespace, to this library's classes when
/// the platform serializer reads a stream back.</summary>
public sealed class OracleBinder : SerializationBinder
{
    public override Type? BindToType(string assemblyName, string typeName) =>
        typeof(PlayerClass).Assembly.GetType(typeName) ?? Type.GetType($"{typeName}, {assemblyName}");
}
