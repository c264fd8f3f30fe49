using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillora.Desktop;

/// <summary>Feeds the engine's mix to the default playback device. Without a device the game simply plays in silence.</summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private const int ChunkSamples = 512 * Mixer.Channels;

    private readonly Mixer mixer = new(realTime: true);
    private GCHandle mixerHandle;
    private Task? opening;
    private SDL_AudioStream* stream;

    /// <summary>Starts listening; what is played before the device is open waits for it.</summary>
    public SdlAudioOutput()
    {
        Sounds.Output = mixer;
        new Thread(SynthesizeAhead) { Name = "Synthesis", IsBackground = true }.Start();
    }

    /// <summary>Call once the first frame is up, since a sound server can be slow to answer. Further calls do nothing.</summary>
    public void Open()
    {
        if (opening != null)
            return;
        opening = Task.CompletedTask;
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            opening = Task.Run(OpenDevice);
        else
            GoSilent(SDL_GetError());
    }

    /// <summary>Call before SDL is shut down.</summary>
    public void Dispose()
    {
        Sounds.Output = null;
        opening?.Wait();
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        stream = null;
        if (mixerHandle.IsAllocated)
            mixerHandle.Free();
    }

    private void OpenDevice()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        mixerHandle = GCHandle.Alloc(mixer);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, (nint)mixerHandle);
        if (stream != null && SDL_ResumeAudioStreamDevice(stream))
            return;

        string? reason = SDL_GetError();
        Replies.Post(() => GoSilent(reason));
    }

    private static void GoSilent(string? reason)
    {
        Sounds.Output = null;
        Logger.Info($"Playing without sound: {reason}");
    }

    // Makes every clip before it is wanted, so that none is late the first time it plays.
    private static void SynthesizeAhead()
    {
        try
        {
            foreach (Clip clip in ClipLibrary.Shipped.Clips)
                clip.Synthesize();
        }
        catch (FormatException)
        {
            // A faulty recipe is reported on the main thread, when the game first plays a sound.
        }
    }

    // Runs on SDL's audio thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        float* chunk = stackalloc float[ChunkSamples];
        for (int left = bytesWanted / (sizeof(float) * Mixer.Channels) * Mixer.Channels; left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            mixer.Read(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
