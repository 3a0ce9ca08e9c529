namespace Starspire.Engine;

/// <summary>Where an exception ends up when the frame has to go on without the code that threw it.</summary>
public static class Faults
{
    public static Action<Exception> Handler { get; set; } = Console.Error.WriteLine;

    public static void Report(Exception fault) => Handler(fault);

    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception fault)
        {
            Report(fault);
        }
    }
}
