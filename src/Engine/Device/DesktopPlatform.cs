/*
 * Names a desktop system; an unset value reads as Linux, the first member.
 */
namespace Engine.Device;

public enum DesktopPlatform
{
    Linux,
    MacOS,
    Windows,
}
