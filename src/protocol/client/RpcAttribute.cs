namespace Qingya.Protocol;

/// <summary>Marks a method that the server may call by its name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RpcAttribute : Attribute;
