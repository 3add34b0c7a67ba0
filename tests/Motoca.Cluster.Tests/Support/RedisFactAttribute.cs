namespace Motoca.Cluster.Tests.Support;

/// <summary>A test that needs a real Redis server; CI starts one and names it in MOTOCA_TEST_REDIS (HOST:PORT).</summary>
public sealed class RedisFactAttribute : FactAttribute
{
    public RedisFactAttribute()
    {
        if (string.IsNullOrEmpty(Address)) Skip = "no Redis server: set MOTOCA_TEST_REDIS=HOST:PORT (.ci/run starts one)";
    }

    public static string Address => Environment.GetEnvironmentVariable("MOTOCA_TEST_REDIS");
}
