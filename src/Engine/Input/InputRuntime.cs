using Engine.Core;

namespace Engine.Input;

/// <summary>The input of a running engine.</summary>
public static class InputRuntime
{
    extension(Runtime runtime)
    {
        /// <summary>This frame's keys, pointers and gamepad, as the host polled them.</summary>
        public InputState Input => runtime.Services.Require<InputState>();
    }
}
