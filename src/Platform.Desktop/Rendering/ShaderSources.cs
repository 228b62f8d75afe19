namespace Platform.Desktop.Rendering;

/// <summary>GLSL 3.30 sources of the renderer's shaders. Positions, normals and the light are in engine world space.</summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPos;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragUv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The surface shader's body; <see cref="Lit"/> puts switches in front of it (SHADOW_FILTER -1 for none,
    /// or 0..2; TEXTURED; UNLIT), so each variant carries only the work it needs: on the software renderer
    /// even branches not taken cost time.
    /// </summary>
    private const string LitFragmentBody = """
        in vec3 fragPos;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;

        #if SHADOW_FILTER >= 0
        uniform sampler2DShadow shadowMap;
        uniform sampler2DShadow movingShadowMap;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform float shadowDistance;
        uniform mat4 lightVP;
        uniform vec4 movingArea;

        // Light passes where neither the scenery nor anything moving blocks it. Moving things cover only their
        // own part of the light's view (movingArea), so elsewhere their picture is not read at all; where it is,
        // a read or two of that half-size picture is about as soft as four of the scenery's.
        float moving(vec3 at)
        {
            bool near = at.x >= movingArea.x && at.y >= movingArea.y && at.x <= movingArea.z && at.y <= movingArea.w;
            if (!near) return 1.0;
            #if SHADOW_FILTER == 0
            return texture(movingShadowMap, at);
            #else
            vec2 d = vec2(shadowTexel, -shadowTexel);
            return 0.5 * (texture(movingShadowMap, vec3(at.xy + d, at.z)) + texture(movingShadowMap, vec3(at.xy - d, at.z)));
            #endif
        }

        float tap(vec3 at) { return texture(shadowMap, at); }

        float lightReaching(vec3 n)
        {
            // In the fragment shader rather than passed on: vertex work runs on one thread in llvmpipe.
            vec4 light = lightVP * vec4(fragPos, 1.0);
            vec3 p = light.xyz / light.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float slope = 1.0 - clamp(dot(n, -lightDir), 0.0, 1.0);
            float depth = p.z - shadowTexel * (1.0 + 3.0 * slope);
            float movers = moving(vec3(p.xy, depth));
            // Each lookup is already a blend of four depth tests; a few spread lookups soften the edge.
            #if SHADOW_FILTER == 0
            return min(tap(vec3(p.xy, depth)), movers);
            #else
            float spread = shadowTexel * (SHADOW_FILTER == 1 ? 0.9 : 1.6);
            float lit = tap(vec3(p.xy + vec2(-spread, -spread), depth)) + tap(vec3(p.xy + vec2(spread, -spread), depth))
                + tap(vec3(p.xy + vec2(-spread, spread), depth)) + tap(vec3(p.xy + vec2(spread, spread), depth));
            #if SHADOW_FILTER == 1
            return min(lit / 4.0, movers);
            #else
            return min((lit + 2.0 * tap(vec3(p.xy, depth))) / 6.0, movers);
            #endif
            #endif
        }
        #endif

        void main()
        {
            // No discard: it would switch off the early depth test for every surface.
            vec4 base = colDiffuse * fragColor;
            #if TEXTURED
            base *= texture(texture0, fragUv);
            #endif
            vec3 colour = base.rgb;
            float dist = length(viewPos - fragPos);
            #if !UNLIT
            vec3 n = normalize(fragNormal);
            float direct = max(dot(n, -lightDir), 0.0);
            float shade = 1.0;
            #if SHADOW_FILTER >= 0
            if (direct > 0.0)
            {
                float fade = smoothstep(shadowDistance * 0.8, shadowDistance, dist);
                shade = mix(1.0, mix(1.0, lightReaching(n), shadowStrength), 1.0 - fade);
            }
            #endif
            // Sky light from above, a little bounce from the ground below.
            vec3 ambient = ambientColor * (0.8 + 0.2 * n.y);
            colour = base.rgb * (ambient + lightColor * direct * shade);
            #endif
            float fd = fogDensity * dist;
            float fog = 1.0 - exp2(-1.442695 * fd * fd);
            finalColor = vec4(mix(colour, fogColor, fog), base.a);
        }
        """;

    public static string Lit(int shadowFilter, bool textured, bool unlit) =>
        $"#version 330\n#define SHADOW_FILTER {shadowFilter}\n#define TEXTURED {(textured ? 1 : 0)}\n#define UNLIT {(unlit ? 1 : 0)}\n{LitFragmentBody}";

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// The sky's gradient as its vertex colours alone: raylib's default shader would also read its white texture
    /// for every sky pixel, and multiply by one twice, which comes to the same colour.
    /// </summary>
    public const string VertexColourFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>Edge smoothing in one pass over the finished picture (luma-based, after Lottes' FXAA).</summary>
    public const string FxaaFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 px = 1.0 / resolution;
            vec2 uv = fragTexCoord;
            vec3 rgbM = texture(texture0, uv).rgb;
            vec3 rgbNW = texture(texture0, uv + vec2(-1.0, -1.0) * px).rgb;
            vec3 rgbNE = texture(texture0, uv + vec2(1.0, -1.0) * px).rgb;
            vec3 rgbSW = texture(texture0, uv + vec2(-1.0, 1.0) * px).rgb;
            vec3 rgbSE = texture(texture0, uv + vec2(1.0, 1.0) * px).rgb;
            float lM = luma(rgbM), lNW = luma(rgbNW), lNE = luma(rgbNE), lSW = luma(rgbSW), lSE = luma(rgbSE);
            float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            if (lMax - lMin < max(0.0312, lMax * 0.125)) { finalColor = vec4(rgbM, 1.0); return; }
            vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
            float reduce = max((lNW + lNE + lSW + lSE) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * px;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lB = luma(b);
            finalColor = vec4((lB < lMin || lB > lMax) ? a : b, 1.0);
        }
        """;
}
