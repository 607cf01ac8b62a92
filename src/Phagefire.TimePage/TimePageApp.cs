using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Phagefire.TimePage;

/// <summary>
/// The time page service: GET on <see cref="TimePageText.Path"/> answers the local date and time as
/// plain text; every other path is 404 and every other method on the path 405. Nothing else is served.
/// </summary>
public static class TimePageApp
{
    /// <summary>
    /// How long a stop waits for requests in flight: a page answers at once, so only a slow or stuck
    /// client is still connected by then, and it must not hold up the end of the service or the game.
    /// </summary>
    public static readonly TimeSpan ShutdownLimit = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Builds the service; <paramref name="args"/> takes the usual host flags such as --urls.
    /// <paramref name="embedded"/> hosts it inside another program, which keeps Ctrl+C and its own
    /// working directory to itself.
    /// </summary>
    public static WebApplication Build(string[] args, Func<DateTime>? clock = null, bool embedded = false)
    {
        var now = clock ?? (() => DateTime.Now);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        if (embedded) builder.Services.AddSingleton<IHostLifetime, HostedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownLimit);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // The page takes no body and needs only a request line and a few headers.
            kestrel.Limits.MaxRequestBodySize = 0;
            kestrel.Limits.MaxRequestHeadersTotalSize = 8 * 1024;
            kestrel.Limits.MaxRequestLineSize = 2 * 1024;
            kestrel.Limits.MaxRequestHeaderCount = 32;
        });
        var app = builder.Build();
        app.Run(context => Answer(context, now));
        return app;
    }

    private static Task Answer(HttpContext context, Func<DateTime> now)
    {
        var response = context.Response;
        response.Headers.CacheControl = "no-store";
        response.Headers.XContentTypeOptions = "nosniff";
        if (!string.Equals(context.Request.Path.Value, TimePageText.Path, StringComparison.Ordinal))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        if (!HttpMethods.IsGet(context.Request.Method))
        {
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            response.Headers.Allow = "GET";
            return Task.CompletedTask;
        }
        var body = Encoding.UTF8.GetBytes(TimePageText.Format(now()));
        response.ContentType = "text/plain; charset=utf-8";
        response.ContentLength = body.Length;
        return response.Body.WriteAsync(body).AsTask();
    }
}
