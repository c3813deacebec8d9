using SDL;

namespace Carrom.Desktop;

/// <summary>Makes the game's window, still hidden, with the further flags that a presenter needs; null when that fails.</summary>
internal unsafe delegate SDL_Window* WindowFactory(SDL_WindowFlags flags);
