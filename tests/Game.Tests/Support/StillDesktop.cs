using System.Runtime.CompilerServices;
using Quobel.Plus;

namespace Game.Tests.Support;

/// <summary>The tests play the same on every machine: the desktop of the one running them never asks for less motion.</summary>
internal static class StillDesktop
{
    [ModuleInitializer]
    internal static void Ignore() => PlayerOptions.DesktopAsksForLessMotion = () => false;
}
