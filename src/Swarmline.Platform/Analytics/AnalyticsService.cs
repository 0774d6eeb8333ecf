using System;
using System.Collections.Concurrent;
using System.Globalization;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Newtonsoft.Json;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Analytics;

/// <summary>
/// The analytics reporting service. The main thread only hands events to <see cref="Report"/>,
/// which queues them in memory; a background task writes each as one JSON line to the local file
/// and, when an endpoint is configured and uploading is allowed, posts them in batches, retrying
/// with a growing wait and keeping what it could not send for the next start. The background task
/// never logs itself: its lines are queued and written by <see cref="Step"/> on the main thread.
/// </summary>
public sealed class AnalyticsService : IWorldSystem
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.jsonl.1";
    public const string PendingFileName = "analytics.pending.jsonl";

    private readonly ConcurrentQueue<AnalyticsRecord> incoming = new();
    private readonly ConcurrentQueue<LogEntry> messages = new();
    private readonly SemaphoreSlim signal = new(0);
    private readonly CancellationTokenSource abandon = new();
    private readonly AnalyticsFiles files;
    private readonly AnalyticsUploader? uploader;
    private readonly AnalyticsDeliveryOptions options;
    private readonly string installId;
    private readonly string version;
    private volatile bool uploadEnabled = true;
    private volatile bool stopping;
    private Task? worker;

    /// <param name="folder">Full path of the data folder the files live in.</param>
    /// <param name="endpoint">Where to upload; none keeps events on this machine only.</param>
    public AnalyticsService(string folder, AnalyticsEndpoint? endpoint, string installId, string version, AnalyticsDeliveryOptions? options = null)
    {
        this.options = options ?? new AnalyticsDeliveryOptions();
        files = new AnalyticsFiles(folder, this.options.RotateBytes, this.options.MaxPending);
        uploader = endpoint is null ? null : new AnalyticsUploader(endpoint, this.options.RequestTimeout);
        this.installId = installId;
        this.version = version;
    }

    public FrameStage Stage => FrameStage.PreRender;

    public int Order => 1000;

    /// <summary>An endpoint with a valid key was given.</summary>
    public bool UploadConfigured => uploader is not null;

    /// <summary>The player allows uploading; when off, events are still written to the local file.</summary>
    public bool UploadEnabled
    {
        get => uploadEnabled;
        set
        {
            uploadEnabled = value;
            signal.Release();
        }
    }

    public bool Running => worker is { IsCompleted: false };

    /// <summary>Starts the background task; events reported before it are kept.</summary>
    public void Start()
    {
        worker ??= Task.Run(RunAsync);
    }

    /// <summary>Queues an event; returns at once.</summary>
    /// <param name="upload">False keeps the event on this machine even when uploading is allowed.</param>
    public void Report(string name, string parameters, bool upload = true)
    {
        incoming.Enqueue(new AnalyticsRecord(name, parameters, options.UtcNow(), upload));
        signal.Release();
    }

    /// <summary>Writes what the background task had to say.</summary>
    public void Step(World world) => DrainMessages();

    /// <summary>
    /// Ends the background task once queued events are written. An upload in flight may finish
    /// within <paramref name="wait"/> (so what the receiver took is not sent again next start);
    /// after that it is abandoned and its events stay queued on disk.
    /// </summary>
    public void Stop(TimeSpan wait)
    {
        stopping = true;
        signal.Release();
        if (worker is not null && !worker.Wait(wait))
        {
            abandon.Cancel();
            if (!worker.Wait(wait))
            {
                Log.Warning("[Analytics] The sender did not stop in time; the last events may be lost");
            }
        }

        uploader?.Dispose();
        DrainMessages();
    }

    private void DrainMessages()
    {
        while (messages.TryDequeue(out var m))
        {
            Log.Write(m.Level, m.Message);
        }
    }

    private void Say(LogLevel level, string message) => messages.Enqueue(new LogEntry(level, message));

    private async Task RunAsync()
    {
        try
        {
            var dropped = files.LoadPending();
            if (dropped > 0)
            {
                Say(LogLevel.Warning, string.Format(CultureInfo.InvariantCulture, "[Analytics] {0} damaged unsent events were dropped", dropped));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say(LogLevel.Warning, "[Analytics] Unsent events could not be read: " + e.GetType().Name);
        }

        var failures = 0;
        var resting = false;
        while (true)
        {
            if (WriteIncoming())
            {
                // A new event is a fresh reason to try again after giving up.
                resting = false;
                failures = 0;
            }

            if (stopping)
            {
                return;
            }

            if (uploader is not null && uploadEnabled && !resting && files.PendingCount > 0)
            {
                var batch = files.Batch(options.MaxBatch);
                if (await uploader.PostAsync(batch, abandon.Token).ConfigureAwait(false))
                {
                    failures = 0;
                    DropSent(batch.Count);
                    continue;
                }

                if (stopping)
                {
                    continue;
                }

                failures++;
                if (failures >= options.MaxAttempts)
                {
                    resting = true;
                    Say(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, "[Analytics] Upload failed {0} times; {1} events wait for later", failures, files.PendingCount));
                    continue;
                }

                await Rest(options.Backoff(failures)).ConfigureAwait(false);
                continue;
            }

            await Rest(Timeout.InfiniteTimeSpan).ConfigureAwait(false);
        }
    }

    // Waits for a new event, a change of the upload switch, the stop, or the time given.
    private async Task Rest(TimeSpan time)
    {
        try
        {
            await signal.WaitAsync(time, abandon.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Stopping: the loop writes what is queued and ends.
        }
    }

    private bool WriteIncoming()
    {
        var any = false;
        while (incoming.TryDequeue(out var record))
        {
            any = true;
            var line = ToLine(record);
            try
            {
                files.AppendToLog(line);
                if (record.Upload && uploader is not null)
                {
                    files.AddPending(line);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Say(LogLevel.Warning, "[Analytics] An event could not be written: " + e.GetType().Name);
            }
        }

        return any;
    }

    private void DropSent(int count)
    {
        try
        {
            files.DropSent(count);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say(LogLevel.Warning, "[Analytics] The list of unsent events could not be updated: " + e.GetType().Name);
        }
    }

    private string ToLine(AnalyticsRecord record)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text))
        {
            json.WriteStartObject();
            json.WritePropertyName("name");
            json.WriteValue(record.Name);
            json.WritePropertyName("params");
            json.WriteValue(record.Parameters);
            json.WritePropertyName("time");
            json.WriteValue(record.Time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WritePropertyName("install");
            json.WriteValue(installId);
            json.WritePropertyName("version");
            json.WriteValue(version);
            json.WriteEndObject();
        }

        return text.ToString();
    }
}
