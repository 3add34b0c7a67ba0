using System.Runtime.CompilerServices;
using Motoca.Cluster;
using Motoca.Net;
using Motoca.Net.Server;

namespace Motoca.Server;

/// <summary>
/// Joins the cluster when the command line asks. Kept apart from the program's main path, so a
/// server that runs alone never loads the cluster's libraries.
/// </summary>
internal static class ClusterStart
{
    /// <summary>The started cluster node (as an object, so no cluster type shows in a caller), or null and a logged reason.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static object? Join(ServerArguments arguments, int roomPort)
    {
        var redis = ClusterSettings.ParseRedisUrl(arguments.Cluster, out var error);
        if (redis == null)
        {
            ConsoleLog.Write(NetLogLevel.Error, error ?? "endereço do cluster inválido");
            return null;
        }
        var settings = new ClusterSettings
        {
            Redis = redis,
            ClusterId = arguments.ClusterId,
            PublicHost = arguments.PublicHost ?? (arguments.Bind == "0.0.0.0" ? "127.0.0.1" : arguments.Bind),
            PublicPort = arguments.PublicPort != 0 ? arguments.PublicPort : roomPort,
        };
        try { return ClusterNode.StartAsync(settings, ConsoleLog.Write).GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            ConsoleLog.Write(NetLogLevel.Error, $"não foi possível entrar no cluster via {redis}: {e.GetBaseException().Message}");
            return null;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static ISharedDirectory DirectoryOf(object member) => ((ClusterNode)member).Directory;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Leave(object member) => ((ClusterNode)member).DisposeAsync().AsTask().GetAwaiter().GetResult();
}
