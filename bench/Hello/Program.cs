namespace Hello;

/// <summary>The smallest console app, started the same way as the game: the baseline of start-up timings.</summary>
public static class Program
{
    public static int Main()
    {
        System.Console.WriteLine("hello");
        return 0;
    }
}
