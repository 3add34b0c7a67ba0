/*
 * Checks how the server program turns arguments and environment variables into cluster settings,
 * without starting a server. Split makes the argument array and Environment makes a lookup
 * function, and both go to ServerArguments.Parse, which reports bad input through Error. The Redis
 * address is checked separately through ClusterSettings.ParseRedisUrl, which returns null for an
 * address it does not accept.
 */
using Motoca.Server;

namespace Motoca.Cluster.Tests;

/// <summary>The server program's cluster options, from the command line and the environment.</summary>
public class ServerArgumentsTests
{
    [Theory]
    [InlineData("", null, null, null, 0)]
    [InlineData("--cluster redis://127.0.0.1:6379", "redis://127.0.0.1:6379", null, null, 0)]
    [InlineData("--cluster redis://10.0.0.5:7000 --public-address jogo.example.com:5056", "redis://10.0.0.5:7000", null, "jogo.example.com", 5056)]
    [InlineData("--public-address 192.168.0.7", null, null, "192.168.0.7", 0)]
    [InlineData("", "redis://127.0.0.1:6390", "MOTOCA_CLUSTER=redis://127.0.0.1:6390", null, 0)]
    [InlineData("--cluster redis://a:1", "redis://a:1", "MOTOCA_CLUSTER=redis://b:2", null, 0)]
    [InlineData("", null, "MOTOCA_PUBLIC_ADDRESS=10.1.1.1:6000", "10.1.1.1", 6000)]
    public void Cluster_options_come_from_the_command_line_over_the_environment(string line, string cluster, string env, string publicHost, int publicPort)
    {
        var parsed = ServerArguments.Parse(Split(line), Environment(env));
        Assert.Null(parsed.Error);
        Assert.Equal((cluster, publicHost, publicPort), (parsed.Cluster, parsed.PublicHost, parsed.PublicPort));
    }

    [Theory]
    [InlineData("--cluster")]
    [InlineData("--public-address host:99999")]
    [InlineData("--public-address :5055")]
    [InlineData("--cluster-id")]
    public void A_bad_cluster_option_is_an_error(string line) =>
        Assert.NotNull(ServerArguments.Parse(Split(line), Environment(null)).Error);

    /// <summary>
    /// The redis scheme is required, and a missing port becomes 6379.
    /// </summary>
    [Theory]
    [InlineData("redis://127.0.0.1:6379", "127.0.0.1:6379")]
    [InlineData("redis://redis.local", "redis.local:6379")]
    [InlineData("http://127.0.0.1:6379", null)]
    [InlineData("127.0.0.1:6379", null)]
    public void The_cluster_address_is_a_redis_url(string url, string expected) =>
        Assert.Equal(expected, ClusterSettings.ParseRedisUrl(url, out _));

    /// <summary>
    /// Dropping empty entries makes an empty line an empty array, not one empty argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Holds at most one NAME=value pair. The name is matched together with its equals sign, so a
    /// longer variable name that starts the same does not match.
    /// </summary>
    private static Func<string, string> Environment(string pair) => name =>
        pair != null && pair.StartsWith(name + "=", StringComparison.Ordinal) ? pair[(name.Length + 1)..] : null;
}
