/*
 * Joins a shader's named uniform block to a buffer through a shared binding number: Connect points
 * a program's block at it, and Fill uploads data and attaches the buffer there.
 */
using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

/// <summary>The memory behind a uniform block that all programs share.</summary>
internal sealed class UniformBuffer(string blockName, uint binding)
{
    public static readonly UniformBuffer Frame = new("Frame", 0);

    private (uint Handle, int Generation) buffer;

    private static GL Gl => GraphicsDevice.Gl;

    public void Connect(uint program)
    {
        // OpenGL answers uint.MaxValue when the program has no active block of this name.
        if (Gl.GetUniformBlockIndex(program, blockName) is not uint.MaxValue and var block)
            Gl.UniformBlockBinding(program, block, binding);
    }

    public void Fill<T>(ReadOnlySpan<T> data) where T : unmanaged
    {
        // Handles from an earlier device generation are not reused.
        if (buffer.Generation != GraphicsDevice.Generation)
            buffer = (Gl.GenBuffer(), GraphicsDevice.Generation);

        Gl.BindBuffer(GLEnum.UniformBuffer, buffer.Handle);
        Gl.BufferData(GLEnum.UniformBuffer, data, GLEnum.StreamDraw);
        Gl.BindBufferBase(GLEnum.UniformBuffer, binding, buffer.Handle);
    }
}
