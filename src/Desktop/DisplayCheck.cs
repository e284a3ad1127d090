using System.Runtime.InteropServices;
using System.Text;

namespace Desktop;

/// <summary>
/// Finds out, before the window library is asked, whether a window can open at all: without a display, or without
/// OpenGL 3.3 on it, that library crashes the process instead of failing. Only Linux needs the check.
/// </summary>
public static unsafe class DisplayCheck
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    // GLX attribute names and values (glx.h, GLX_ARB_create_context).
    private const int GlxDoubleBuffer = 5;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxXRenderable = 0x8012;
    private const int GlxWindowBit = 1;
    private const int GlxRgbaBit = 1;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 1;

    /// <summary>Why no window can open ("no display ...", "no OpenGL 3.3 ..."), or null when one may.</summary>
    public static string? FindProblem() => FindDisplayProblem() ?? FindOpenGlProblem();

    /// <summary>Why there is no display to open a window on ("no display ..."), or null; quick: it only opens the display.</summary>
    public static string? FindDisplayProblem()
    {
        if (!UsesX11(out var problem))
        {
            return problem;
        }

        var display = OpenDisplay(out problem);
        if (display != IntPtr.Zero)
        {
            XCloseDisplay(display);
        }

        return problem;
    }

    /// <summary>
    /// Why the display offers no OpenGL 3.3 core context ("no OpenGL 3.3 ..."), or null. It makes a context, which
    /// takes a while, and touches nothing but its own display connection: it may run on another thread, as long as no
    /// window is being opened meanwhile.
    /// </summary>
    public static string? FindOpenGlProblem()
    {
        if (!UsesX11(out var problem))
        {
            return problem;
        }

        var display = OpenDisplay(out problem);
        if (display == IntPtr.Zero)
        {
            return problem;
        }

        try
        {
            return CanMakeCoreContext(display) ? null : "no OpenGL 3.3: the display offers no OpenGL 3.3 core context";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no OpenGL 3.3: the OpenGL library " + Gl + " is missing";
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    // Only Linux under X needs the check; without DISPLAY or WAYLAND_DISPLAY there is nothing to open.
    private static bool UsesX11(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run)"
                : null;
            return false;
        }

        return true;
    }

    private static IntPtr OpenDisplay(out string? problem)
    {
        problem = null;
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "no display: the X library " + X11 + " is missing";
            return IntPtr.Zero;
        }

        if (display == IntPtr.Zero)
        {
            problem = "no display: the X display in DISPLAY cannot be opened";
        }

        return display;
    }

    private static bool CanMakeCoreContext(IntPtr display)
    {
        int[] frameAttributes = [GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), frameAttributes, out var count);
        if (configs == IntPtr.Zero || count <= 0)
        {
            return false;
        }

        try
        {
            var create = glXGetProcAddressARB(Encoding.ASCII.GetBytes("glXCreateContextAttribsARB\0"));
            if (create == IntPtr.Zero)
            {
                return false;
            }

            int[] contextAttributes = [GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0];
            // A refused context arrives as an X error, whose default handler would end the process.
            var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&IgnoreXError);
            try
            {
                IntPtr context;
                fixed (int* attributes = contextAttributes)
                {
                    var firstConfig = *(IntPtr*)configs;
                    context = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)create)(display, firstConfig, IntPtr.Zero, 1, attributes);
                }

                XSync(display, 0);
                if (context == IntPtr.Zero)
                {
                    return false;
                }

                glXDestroyContext(display, context);
                return true;
            }
            finally
            {
                XSetErrorHandler(previous);
            }
        }
        finally
        {
            XFree(configs);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int IgnoreXError(IntPtr display, IntPtr error) => 0;

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(X11)]
    private static extern IntPtr XSetErrorHandler(IntPtr handler);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(Gl)]
    private static extern IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);

    [DllImport(Gl)]
    private static extern IntPtr glXGetProcAddressARB(byte[] name);

    [DllImport(Gl)]
    private static extern void glXDestroyContext(IntPtr display, IntPtr context);
}
