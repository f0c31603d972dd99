using Raylib_cs;

namespace Brakmor.Desktop;

/// <summary>Polls the window and posts what changed to the engine, which takes it all at its next frame.</summary>
sealed class InputPump(Window window)
{
    static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        .. Enum.GetValues<Key>().Select(key => (Enum.Parse<KeyboardKey>(key.ToString()), key)),
        (KeyboardKey.KpEnter, Key.Enter),
    ];

    Vector2 pointer;

    public void Poll()
    {
        window.PollEvents();
        PostPointer();
        PostKeys();
    }

    void PostPointer()
    {
        if (window.Pointer != pointer)
            Input.Post(new InputEvent(InputKind.PointerMoved, pointer = window.Pointer));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            Input.Post(new InputEvent(InputKind.PointerDown, pointer));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            Input.Post(new InputEvent(InputKind.PointerUp, pointer));
        if (Raylib.GetMouseWheelMoveV() is var scroll && scroll != Vector2.Zero)
            Input.Post(new InputEvent(InputKind.Scrolled, pointer, scroll));
    }

    static void PostKeys()
    {
        // Presses are queued, so even one that was released again before this poll is seen.
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0;)
        {
            foreach ((KeyboardKey native, Key key) in Keys)
            {
                if ((int)native != pressed)
                    continue;
                Input.Post(new InputEvent(InputKind.KeyDown, Key: key));
                if (!Raylib.IsKeyDown(native))
                    Input.Post(new InputEvent(InputKind.KeyUp, Key: key));
            }
        }
        foreach ((KeyboardKey native, Key key) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(native) && Raylib.IsKeyDown(native))
                Input.Post(new InputEvent(InputKind.KeyDown, Key: key));
            if (Raylib.IsKeyReleased(native))
                Input.Post(new InputEvent(InputKind.KeyUp, Key: key));
        }
        for (int typed; (typed = Raylib.GetCharPressed()) != 0;)
        {
            foreach (char unit in char.ConvertFromUtf32(typed))
                Input.Post(new InputEvent(InputKind.Typed, Character: unit));
        }
    }
}
