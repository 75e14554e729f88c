namespace Qingya.Protocol;

/// <summary>Marks a method that the server may call by its name.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class RpcAttribute : Attribute;
