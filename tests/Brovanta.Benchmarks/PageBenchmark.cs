/*
 * Measures how much resident memory a web page of large pictures adds to the game while open,
 * after reloads and once closed. A small HTTP server in the same process makes the pictures once
 * and serves both window sizes. Each size gets a fresh game, whose baseline is read before the
 * page opens, and the later readings are reported as differences from it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Brovanta.Game.Services.Web;
using SkiaSharp;

namespace Brovanta.Benchmarks;

/// <summary>A page of twelve pictures, each a small file of 3460 × 3460 pixels: opened, reloaded and closed.</summary>
internal sealed class PageBenchmark : IBenchmark
{
    private const int Pictures = 12, Side = 3460, Reloads = 3;

    public IEnumerable<Measurement> Run()
    {
        // Built before any baseline is read, so the encoded files that the server holds count in
        // both sides of each difference.
        using var site = new PictureSite(Pictures, Side);
        foreach (var (width, height) in FrameMeter.Windows)
        {
            using var game = new PlaytestDriver();
            game.LaunchToHome();
            using var meter = new FrameMeter(game, width, height);
            game.Wait(1);
            var before = Resident();

            game.Do(() => WebviewCreate.Instance.Show(site.Address));
            ShowAll();
            var open = Resident();
            for (var reload = 0; reload < Reloads; reload++)
            {
                game.Tap("WebviewCreate.OnClickReload");
                ShowAll();
            }

            var reloaded = Resident();
            game.Tap("WebviewCreate.OnClickClose");
            game.Wait(1);
            var closed = Resident();

            var window = $"{width} × {height}";
            yield return new Measurement($"page of {Pictures} large pictures at {window}: added while open", open - before, "MB", 100);
            yield return new Measurement($"page of {Pictures} large pictures at {window}: added after {Reloads} reloads", reloaded - before, "MB", 100);
            yield return new Measurement($"page of {Pictures} large pictures at {window}: kept once closed", closed - before, "MB", 30);

            void ShowAll()
            {
                // Waits for the status to report, then four seconds more, before memory is read. A
                // status with an error stops the benchmark, since a page without its pictures
                // would pass as a cheap one.
                game.WaitUntil(() => WebviewCreate.Instance.Status.Contains("ld: "), 60);
                game.Wait(4);
                if (WebviewCreate.Instance.Status.Contains("err: ")) throw new InvalidOperationException(WebviewCreate.Instance.Status);
            }
        }
    }

    private static double Resident()
    {
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second collection frees what they let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / 1024.0 / 1024;
    }

    /// <summary>Serves the page and its pictures on the loopback address.</summary>
    private sealed class PictureSite : IDisposable
    {
        /// <summary>
        /// Port 0 has the system pick a free port, so Address gives the real one only after Start.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly Dictionary<string, byte[]> files = [];

        public PictureSite(int pictures, int side)
        {
            var page = new StringBuilder("<h1>Pictures</h1>");
            for (var i = 0; i < pictures; i++)
            {
                files[$"/{i}.png"] = Picture(side, i);
                page.Append($"<p>Picture {i}</p><img src=\"{i}.png\" alt=\"{i}\">");
            }

            // The dictionary is complete before the serving task starts and is only read
            // afterwards, so it needs no lock.
            files["/"] = Encoding.UTF8.GetBytes(page.ToString());
            listener.Start();
            _ = Task.Run(ServeAsync);
        }

        public string Address => $"http://{listener.LocalEndpoint}/";

        public void Dispose() => listener.Dispose();

        /// <summary>Rings of flat colour, which pack into a small file.</summary>
        private static byte[] Picture(int side, int seed)
        {
            using var bitmap = new SKBitmap(side, side);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(new SKColor((byte)(40 * seed), 120, 200));
                using var paint = new SKPaint();
                // The largest circle is drawn first and each smaller one over it, which leaves
                // rings. For a side of 3460 the radii go from about 1628, just within the half
                // side of 1730, down to about 204.
                for (var ring = 8; ring > 0; ring--)
                {
                    paint.Color = new SKColor((byte)(ring * 30), (byte)(255 - ring * 25), (byte)(seed * 20));
                    canvas.DrawCircle(side / 2f, side / 2f, side * ring / 17f, paint);
                }
            }

            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }

        private async Task ServeAsync()
        {
            // Clients are served one after another. Disposing the listener makes the waiting
            // accept throw, which ends the loop.
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                using var reader = new StreamReader(client.GetStream());
                // The path is the second word of the request line: "GET /3.png HTTP/1.1" gives
                // "/3.png". A connection closed without a line gives an empty path, which no file
                // has, and so a 404.
                var path = (await reader.ReadLineAsync())?.Split(' ')[1] ?? "";
                // Reads past the headers to the empty line that ends them, or to the end of the
                // stream.
                while (await reader.ReadLineAsync() is { Length: > 0 }) { }
                var found = files.TryGetValue(path, out var body);
                var head = $"HTTP/1.1 {(found ? "200 OK" : "404 Not Found")}\r\nContent-Length: {body?.Length ?? 0}\r\nConnection: close\r\n\r\n";
                await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head));
                if (body is not null) await client.GetStream().WriteAsync(body);
            }
        }
    }
}
