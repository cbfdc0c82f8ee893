using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>Draws a picture on a worker thread, from nothing but what it readied before the picture was started.</summary>
interface IPictureMaker
{
    SKImage Make(Vector2Int pixels, uint tint, SKImage? from);

    /// <summary>Called on the worker once it reads nothing more for an order, whether it made the picture or skipped it.</summary>
    void Released() { }
}

/// <summary>A picture on its way. The main thread holds it from <see cref="PictureWork.Start"/> until it takes or abandons it.</summary>
sealed class PictureOrder
{
    internal IPictureMaker? Maker;
    internal Vector2Int Pixels;
    internal uint Tint;
    internal SKImage? From;
    internal SKImage? Result;
    internal bool Failed;
    internal bool Abandoned;
    internal bool FreeFrom;
    int _done;

    public bool IsCompleted => Volatile.Read(ref _done) != 0;

    internal void Complete() => Volatile.Write(ref _done, 1);

    internal void Clear()
    {
        (Maker, From, Result, Failed, Abandoned, FreeFrom) = (null, null, null, false, false, false);
        Volatile.Write(ref _done, 0);
    }
}

/// <summary>
/// Pictures being made on other threads, since drawing a large vector picture takes milliseconds. Only the main thread starts
/// them and takes them; whatever a worker draws from must be ready before it starts. The workers live as long as the process
/// and the orders are used again, so that starting, taking and abandoning a picture allocate nothing once a few have been
/// made: a figure that idles keeps asking for copies at new sizes.
/// </summary>
[ProcessWide]
static class PictureWork
{
    static readonly object s_gate = new();
    static readonly Queue<PictureOrder> s_queue = new(64);
    static readonly List<PictureOrder> s_drawing = new(8);
    static readonly Stack<PictureOrder> s_spare = new(64);
    static readonly List<PictureOrder> s_running = new(64);
    static int s_workers;
    static int s_finished;

    /// <summary>Enough orders for the copies that a screen full of figures starts in one frame.</summary>
    const int SpareOrders = 16;

    static PictureWork()
    {
        for (int i = 0; i < SpareOrders; i++)
            s_spare.Push(new PictureOrder());
    }

    /// <summary>Counts the pictures that are done, taken or not, since a frame drawn before one was done may now look better.</summary>
    public static int Finished => Volatile.Read(ref s_finished);

    /// <summary>Orders a picture; <paramref name="from"/>, if any, is an image that the maker draws from and that must stay.</summary>
    public static PictureOrder Start(IPictureMaker maker, Vector2Int pixels, uint tint, SKImage? from = null)
    {
        PictureOrder order;
        lock (s_gate)
        {
            order = s_spare.Count > 0 ? s_spare.Pop() : new PictureOrder();
            (order.Maker, order.Pixels, order.Tint, order.From) = (maker, pixels, tint, from);
            s_queue.Enqueue(order);
            while (s_workers < Workers)
                StartWorker();
            Monitor.PulseAll(s_gate);
        }
        s_running.Add(order);
        return order;
    }

    /// <summary>
    /// The picture of work that is done, or null if it failed; the caller should then make it itself, so that the error is
    /// logged where it is drawn.
    /// </summary>
    public static SKImage? Take(PictureOrder done)
    {
        s_running.Remove(done);
        var picture = done.Failed ? null : done.Result;
        lock (s_gate)
            Recycle(done);
        return picture;
    }

    /// <summary>Frees the picture of work that is no longer wanted, now or once it is done.</summary>
    public static void Abandon(PictureOrder work)
    {
        s_running.Remove(work);
        lock (s_gate)
        {
            if (!work.IsCompleted)
            {
                work.Abandoned = true;
                return;
            }
            work.Result?.Dispose();
            Recycle(work);
        }
    }

    /// <summary>Frees an image now, or once the pictures that are being drawn from it are done.</summary>
    public static void Free(SKImage image)
    {
        lock (s_gate)
        {
            if (FindReader(image) is { } reader)
            {
                reader.FreeFrom = true;
                return;
            }
        }
        image.Dispose();
    }

    /// <summary>
    /// True while a picture is drawn that must not depend on timing, such as a shot: a picture that is started then is waited
    /// for by the one who wants it, in place of a stand-in.
    /// </summary>
    public static bool WaitsForEach { get; set; }

    /// <summary>Waits until this picture is done.</summary>
    public static void Finish(PictureOrder order)
    {
        lock (s_gate)
        {
            while (!order.IsCompleted)
                Monitor.Wait(s_gate);
        }
    }

    /// <summary>Waits until every picture that has been started is done.</summary>
    public static void FinishAll()
    {
        lock (s_gate)
        {
            while (s_running.Exists(static order => !order.IsCompleted))
                Monitor.Wait(s_gate);
        }
    }

    /// <summary>Half the processors, since the main thread goes on drawing meanwhile, and at least one.</summary>
    static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    static void StartWorker()
    {
        s_workers++;
        new Thread(Work) { IsBackground = true, Name = "Pictures" }.Start();
    }

    static void Work()
    {
        while (true)
        {
            PictureOrder order;
            lock (s_gate)
            {
                while (s_queue.Count == 0)
                    Monitor.Wait(s_gate);
                order = s_queue.Dequeue();
                s_drawing.Add(order);
            }

            if (!Volatile.Read(ref order.Abandoned))
                Make(order);
            order.Maker!.Released();
            lock (s_gate)
            {
                s_drawing.Remove(order);
                if (order.FreeFrom && FindReader(order.From!) is { } other)
                    other.FreeFrom = true;
                else if (order.FreeFrom)
                    order.From!.Dispose();
                if (order.Abandoned)
                {
                    order.Result?.Dispose();
                    Recycle(order);
                }
                else
                    order.Complete();
                Interlocked.Increment(ref s_finished);
                Monitor.PulseAll(s_gate);
            }
        }
    }

    static void Make(PictureOrder order)
    {
        try
        {
            order.Result = order.Maker!.Make(order.Pixels, order.Tint, order.From);
        }
        catch (Exception)
        {
            // The main thread draws it again itself, where the error is logged.
            order.Failed = true;
        }
    }

    /// <summary>An order that is waiting or being drawn from the image; the caller holds the gate.</summary>
    static PictureOrder? FindReader(SKImage image)
    {
        foreach (var order in s_queue)
        {
            if (order.From == image)
                return order;
        }
        foreach (var order in s_drawing)
        {
            if (order.From == image)
                return order;
        }
        return null;
    }

    static void Recycle(PictureOrder order)
    {
        order.Clear();
        s_spare.Push(order);
    }
}
