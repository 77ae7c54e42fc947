/*
 * Wraps a duplex pipe so that traffic in both directions is reported to one shared `Progress`,
 * while the wrapped pipe does the work. Incoming bytes count when the consumer advances past them,
 * not when they arrive, so a read has to come before each advance. Outgoing bytes count when they
 * are committed to the writer, before any flush.
 */
using System.Buffers;
using System.IO.Pipelines;

namespace Backend.Http;

/// <summary>A connection's way in and out, counting for its <see cref="Progress"/> the bytes that pass either way.
/// </summary>
internal sealed class CountedPipe(IDuplexPipe inner, Progress progress) : IDuplexPipe
{
    /// <summary>
    /// Built once and kept, since the reader has to remember its buffer from a read to the advance
    /// that follows.
    /// </summary>
    public PipeReader Input { get; } = new Reader(inner.Input, progress);

    public PipeWriter Output { get; } = new Writer(inner.Output, progress);

    /// <summary>Counts what the server has taken of what came in.</summary>
    private sealed class Reader(PipeReader inner, Progress progress) : PipeReader
    {
        /// <summary>
        /// The buffer of the latest successful read, against which `Count` measures the consumed
        /// position.
        /// </summary>
        private ReadOnlySequence<byte> last;

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancel = default)
        {
            var result = await inner.ReadAsync(cancel);
            last = result.Buffer;
            return result;
        }

        public override bool TryRead(out ReadResult result)
        {
            if (!inner.TryRead(out result))
            {
                return false;
            }

            last = result.Buffer;
            return true;
        }

        public override void AdvanceTo(SequencePosition consumed)
        {
            Count(consumed);
            inner.AdvanceTo(consumed);
        }

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
            // Only consumed bytes count. With 100 bytes buffered, 40 consumed and all examined,
            // this adds 40; the other 60 come back with the next read and count once consumed.
            Count(consumed);
            inner.AdvanceTo(consumed, examined);
        }

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

        private void Count(SequencePosition consumed)
        {
            // Has to run before the inner `AdvanceTo`, which may recycle the memory that the
            // sequence and position refer to.
            progress.Move(last.Slice(last.Start, consumed).Length);
            last = default;
        }
    }

    /// <summary>Counts what the server has given the system to send.</summary>
    private sealed class Writer(PipeWriter inner, Progress progress) : PipeWriter
    {
        /// <summary>
        /// Forwarded along with `UnflushedBytes`, because the base class answers false here and
        /// throws there.
        /// </summary>
        public override bool CanGetUnflushedBytes => inner.CanGetUnflushedBytes;

        public override long UnflushedBytes => inner.UnflushedBytes;

        public override void Advance(int bytes)
        {
            progress.Move(bytes);
            inner.Advance(bytes);
        }

        public override Memory<byte> GetMemory(int sizeHint = 0) => inner.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => inner.GetSpan(sizeHint);

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancel = default) =>
            inner.FlushAsync(cancel);

        public override ValueTask<FlushResult> WriteAsync(
            ReadOnlyMemory<byte> source, CancellationToken cancel = default)
        {
            // Counted here because the inner writer copies and advances by itself, without passing
            // through `Advance` above; so nothing counts twice.
            progress.Move(source.Length);
            return inner.WriteAsync(source, cancel);
        }

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);
    }
}
