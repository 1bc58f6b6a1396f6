namespace Ripplemere.Engine.Physics;

/// <summary>What a <see cref="ProxyTree"/> query calls for each proxy it finds; a struct, so the call is made directly.</summary>
public interface IProxyVisitor
{
    /// <summary>Handles one proxy found; false ends the query.</summary>
    bool Visit(int proxyId);
}
