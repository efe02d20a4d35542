using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.MonoGame.Audio;

/// <summary>Gives the window's runtime real sound for as long as the window is open, paused while it is in the background.</summary>
internal sealed class WindowAudio : IDisposable
{
    private readonly AudioSystem audio;
    private readonly WindowState window;
    private readonly MonoGameAudioBackend backend;

    public WindowAudio(EngineRuntime runtime)
    {
        audio = runtime.Module<AudioSystem>();
        window = runtime.Module<WindowState>();
        backend = new MonoGameAudioBackend(runtime.Log);
        audio.UseBackend(backend);
        window.FocusChanged += OnFocusChanged;
    }

    private void OnFocusChanged(bool focused) => audio.SetFocusPaused(!focused);

    public void Dispose()
    {
        window.FocusChanged -= OnFocusChanged;
        audio.UseBackend(new NullAudioBackend());
        backend.Dispose();
    }
}
