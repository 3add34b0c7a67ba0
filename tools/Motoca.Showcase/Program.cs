using Microsoft.Extensions.FileProviders;

// Serves the recommended games' sample list and pictures (docs/recommended) on http://127.0.0.1:8642/, the
// menu's default address: dotnet run --project tools/Motoca.Showcase [-- --folder DIR --port N].
// Loopback only; files of the folder only (the file provider refuses paths that leave it).
var folder = Path.GetFullPath(Option("--folder") ?? Path.Combine(AppContext.BaseDirectory, "recommended"));
if (!int.TryParse(Option("--port") ?? "8642", out var port) || port is < 1 or > 65535)
{
    Console.Error.WriteLine("showcase: --port wants 1..65535");
    return 2;
}
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"showcase: no folder {folder}");
    return 2;
}

var builder = WebApplication.CreateSlimBuilder();
builder.Logging.ClearProviders();
builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
var app = builder.Build();
app.UseStaticFiles(new StaticFileOptions { FileProvider = new PhysicalFileProvider(folder), RequestPath = "" });
Console.WriteLine($"Serving {folder} on http://127.0.0.1:{port}/ (Ctrl+C stops)");
app.Run();
return 0;

string Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
