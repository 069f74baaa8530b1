/*
 * Declares void callbacks of one to seven arguments, which Invoker's generic overloads take apart
 * from their argument values and bind into one parameterless action.
 */
namespace Framework.Core;

public delegate void Del<P1>(P1 p1);

public delegate void Del<P1, P2>(P1 p1, P2 p2);

public delegate void Del<P1, P2, P3>(P1 p1, P2 p2, P3 p3);

public delegate void Del<P1, P2, P3, P4>(P1 p1, P2 p2, P3 p3, P4 p4);

public delegate void Del<P1, P2, P3, P4, P5>(P1 p1, P2 p2, P3 p3, P4 p4, P5 p5);

public delegate void Del<P1, P2, P3, P4, P5, P6>(P1 p1, P2 p2, P3 p3, P4 p4, P5 p5, P6 p6);

public delegate void Del<P1, P2, P3, P4, P5, P6, P7>(P1 p1, P2 p2, P3 p3, P4 p4, P5 p5, P6 p6, P7 p7);
